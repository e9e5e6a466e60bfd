using Zavire.Engine;

namespace Zavire.Framework.Audio;

/// <summary>
/// The action objects of ended sounds, by kind, for the next sound of that kind: a new object per sound was the object
/// and its frame hook at every play. Main thread only.
/// </summary>
public static class AudioActionPool
{
    // Indexed by kind; index 0 is unused.
    private static readonly Stack<AudioActionBase>[] s_free = [new(), new(), new(), new(), new()];

    static AudioActionPool() => StaticResets.Register(() =>
    {
        foreach (var free in s_free)
            free.Clear();
    });

    /// <summary>
    /// An action of the kind set up for a new sound of <paramref name="audioId"/> under <paramref name="root"/>: one an
    /// ended sound gave back, or a new one; null for a kind outside the four.
    /// </summary>
    public static AudioActionBase? Rent(AudioActionType type, SceneObject? root, int audioId, Action<int>? onStart, Action<int>? onEnd)
    {
        if (!IsKind(type))
            return null;
        if (!s_free[(int)type].TryPop(out var action))
        {
            action = type switch
            {
                AudioActionType.Once => new AudioOnceAction(),
                AudioActionType.Loop => new AudioLoopAction(),
                AudioActionType.Fade => new AudioFadeAction(AudioCompositeBase.FadeTime),
                _ => new AudioLoopFadeAction(AudioCompositeBase.FadeTime),
            };
        }
        action.Begin(root, audioId, onStart, onEnd);
        return action;
    }

    /// <summary>Actions of the kind waiting for their next sound.</summary>
    public static int FreeCount(AudioActionType type) => IsKind(type) ? s_free[(int)type].Count : 0;

    internal static void Return(AudioActionBase action) => s_free[(int)action.Kind].Push(action);

    private static bool IsKind(AudioActionType type) => type is >= AudioActionType.Once and <= AudioActionType.LoopFade;
}
