using Zavire.Engine;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.Pools;

/// <summary>
/// The process-wide store of reusable plain objects, one first-in first-out collection per concrete class.
/// Thread-safe: the registry and each collection's queue have their own lock; the counters move atomically.
/// </summary>
public static class ReferencePool
{
    private static readonly Dictionary<Type, ReferenceCollection> s_collections = new();
    private static volatile bool s_enableStrictCheck;

    static ReferencePool() => StaticResets.Register(() =>
    {
        lock (s_collections)
            s_collections.Clear();
        s_enableStrictCheck = false;
    });

    /// <summary>Checks types and double releases; off at start.</summary>
    public static bool EnableStrictCheck
    {
        get => s_enableStrictCheck;
        set => s_enableStrictCheck = value;
    }

    /// <summary>The number of collections; read without the lock.</summary>
    public static int Count => s_collections.Count;

    /// <summary>One record per collection, in registry order.</summary>
    public static ReferencePoolInfo[] GetAllReferencePoolInfos()
    {
        lock (s_collections)
            return s_collections.Values.Select(c => c.Info()).ToArray();
    }

    /// <summary>Drops every free object and forgets every collection with its counters.</summary>
    public static void ClearAll()
    {
        lock (s_collections)
        {
            foreach (var collection in s_collections.Values)
                collection.RemoveAll();
            s_collections.Clear();
        }
    }

    /// <summary>The oldest free object of <typeparamref name="T"/>, or a new one.</summary>
    public static T Acquire<T>() where T : class, IReference, new() => (T)GetReferenceCollection(typeof(T)).Acquire(static () => new T());

    /// <summary>The oldest free object of <paramref name="referenceType"/>, or a new one built with its constructor without arguments.</summary>
    public static IReference Acquire(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        return GetReferenceCollection(referenceType).Acquire();
    }

    /// <summary>Clears <paramref name="reference"/> and queues it for reuse in its own class's collection.</summary>
    public static void Release(IReference reference)
    {
        if (reference is null)
            throw new GameFrameworkException("Reference is invalid.");
        var referenceType = reference.GetType();
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Release(reference);
    }

    /// <summary>Builds <paramref name="count"/> objects of <paramref name="referenceType"/> into the free queue.</summary>
    public static void Add(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Add(count);
    }

    /// <summary>Drops up to <paramref name="count"/> free objects, oldest first.</summary>
    public static void Remove(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Remove(count);
    }

    /// <summary>Drops every free object of the class; its counters stay.</summary>
    public static void RemoveAll(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).RemoveAll();
    }

    private static void InternalCheckReferenceType(Type? referenceType)
    {
        if (!s_enableStrictCheck)
            return;
        if (referenceType is null)
            throw new GameFrameworkException("Reference type is invalid.");
        if (!referenceType.IsClass || referenceType.IsAbstract)
            throw new GameFrameworkException("Reference type is not a non-abstract class type.");
        if (!typeof(IReference).IsAssignableFrom(referenceType))
            throw new GameFrameworkException($"Reference type '{referenceType.FullName}' is invalid.");
    }

    private static ReferenceCollection GetReferenceCollection(Type? referenceType)
    {
        if (referenceType is null)
            throw new GameFrameworkException("ReferenceType is invalid.");
        lock (s_collections)
        {
            if (!s_collections.TryGetValue(referenceType, out var collection))
            {
                collection = new ReferenceCollection(referenceType);
                s_collections.Add(referenceType, collection);
            }
            return collection;
        }
    }

    private sealed class ReferenceCollection
    {
        private readonly Queue<IReference> _references = new();
        private readonly Type _referenceType;
        private int _usingReferenceCount;
        private int _acquireReferenceCount;
        private int _releaseReferenceCount;
        private int _addReferenceCount;
        private int _removeReferenceCount;

        public ReferenceCollection(Type referenceType) => _referenceType = referenceType;

        public ReferencePoolInfo Info()
        {
            int unused;
            lock (_references)
                unused = _references.Count;
            return new ReferencePoolInfo(_referenceType, unused, Volatile.Read(ref _usingReferenceCount),
                Volatile.Read(ref _acquireReferenceCount), Volatile.Read(ref _releaseReferenceCount),
                Volatile.Read(ref _addReferenceCount), Volatile.Read(ref _removeReferenceCount));
        }

        /// <param name="build">Makes a new object when the queue is empty.</param>
        public IReference Acquire(Func<IReference>? build = null)
        {
            Interlocked.Increment(ref _usingReferenceCount);
            Interlocked.Increment(ref _acquireReferenceCount);
            lock (_references)
            {
                if (_references.TryDequeue(out var reference))
                    return reference;
            }
            Interlocked.Increment(ref _addReferenceCount);
            return build is null ? Build() : build();
        }

        public void Release(IReference reference)
        {
            reference.Clear();
            lock (_references)
            {
                if (s_enableStrictCheck && _references.Contains(reference))
                    throw new GameFrameworkException("The reference has been released.");
                _references.Enqueue(reference);
            }
            Interlocked.Increment(ref _releaseReferenceCount);
            Interlocked.Decrement(ref _usingReferenceCount);
        }

        public void Add(int count)
        {
            Interlocked.Add(ref _addReferenceCount, Math.Max(count, 0));
            lock (_references)
            {
                for (var i = 0; i < count; i++)
                    _references.Enqueue(Build());
            }
        }

        public void Remove(int count)
        {
            lock (_references)
            {
                count = Math.Min(count, _references.Count);
                if (count <= 0)
                    return;
                Interlocked.Add(ref _removeReferenceCount, count);
                for (var i = 0; i < count; i++)
                    _references.Dequeue();
            }
        }

        public void RemoveAll()
        {
            lock (_references)
            {
                Interlocked.Add(ref _removeReferenceCount, _references.Count);
                _references.Clear();
            }
        }

        private IReference Build()
        {
            try
            {
                return (IReference)Activator.CreateInstance(_referenceType)!;
            }
            catch (Exception ex) when (ex is MissingMethodException or InvalidCastException or MemberAccessException)
            {
                throw new GameFrameworkException($"Reference type '{_referenceType.FullName}' is invalid.", ex);
            }
        }
    }
}
