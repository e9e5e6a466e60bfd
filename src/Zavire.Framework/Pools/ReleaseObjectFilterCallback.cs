namespace Zavire.Framework.Pools;

/// <summary>Chooses, from the free unlocked objects, those a release pass disposes of.</summary>
/// <param name="candidates">Free, unlocked objects in registration order; the filter may change the list.</param>
/// <param name="toReleaseCount">How many the pool is above its capacity (0 or more).</param>
/// <param name="expireTime">Objects last used at or before this time have expired; <see cref="DateTime.MinValue"/> for no expiry.</param>
public delegate LinkedList<T>? ReleaseObjectFilterCallback<T>(LinkedList<T> candidates, int toReleaseCount, DateTime expireTime)
    where T : ObjectBase;
