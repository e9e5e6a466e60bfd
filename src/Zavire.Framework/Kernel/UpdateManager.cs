using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Kernel;

/// <summary>
/// Per-frame and fixed-step callbacks for code without a scene object, registered under int ids; removals take effect
/// at the start of the next frame pass, so a callback may remove itself. Also hosts routines of plain code. Main thread only.
/// </summary>
public sealed class UpdateManager : Component
{
    public const string ObjectName = "UpdateManager";

    // Ids wrap before the largest int so that counting up can never overflow.
    private const int LastIdBeforeWrap = int.MaxValue - 2;

    private static UpdateManager? s_instance;

    private readonly List<int> _idsToRemove = new();
    private readonly List<UpdateHandle> _handlesToRemove = new();
    private readonly Dictionary<int, UpdateData> _debugData = new();
    private int _lastId;

    static UpdateManager() => StaticResets.Register(() => s_instance = null);

    /// <summary>The component on the persistent object "UpdateManager"; made again when that object was destroyed.</summary>
    public static UpdateManager Instance
    {
        get
        {
            if (s_instance.IsAlive() && !s_instance.SceneObject.IsDestroyed)
                return s_instance;
            var owner = SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
            s_instance = owner.GetComponent<UpdateManager>() ?? owner.AddComponent<UpdateManager>();
            SceneObject.KeepAcrossLoads(owner);
            return s_instance;
        }
    }

    /// <summary>Called first in each frame pass.</summary>
    public List<UpdateHandle> ForceHandleList { get; } = new();

    /// <summary>Called in each frame pass after <see cref="ForceHandleList"/>.</summary>
    public List<UpdateHandle> HandleList { get; } = new();

    /// <summary>Called at each fixed step.</summary>
    public List<UpdateHandle> FixedUpdateHandle { get; } = new();

    public Dictionary<int, UpdateHandle> IndexDict { get; } = new();

    /// <summary>While set, neither pass runs and queued removals wait.</summary>
    public bool isPause { get; set; }

    public IReadOnlyDictionary<int, UpdateData> DebugData => _debugData;

    /// <returns>The new registration's id.</returns>
    public static int AddForceHandle(UpdateHandle handle) => Instance.Register(Instance.ForceHandleList, handle);

    /// <returns>The new registration's id.</returns>
    public static int AddHandle(UpdateHandle handle) => Instance.Register(Instance.HandleList, handle);

    /// <returns>The new registration's id.</returns>
    public static int AddFixedHandle(UpdateHandle handle) => Instance.Register(Instance.FixedUpdateHandle, handle);

    /// <summary>Queues the registration for removal at the start of the next frame pass.</summary>
    public static void RemoveHandleById(int id)
    {
        var queue = Instance._idsToRemove;
        if (!queue.Contains(id))
            queue.Add(id);
    }

    /// <summary>Queues one registration of an equal handle for removal at the start of the next frame pass.</summary>
    public static void RemoveHandle(UpdateHandle handle)
    {
        var queue = Instance._handlesToRemove;
        if (!queue.Contains(handle))
            queue.Add(handle);
    }

    /// <summary>Stores a debug note for the id; a second note for the same id is reported and ignored.</summary>
    public static void AddUpdateData(int id, string actionName, string handle)
    {
        if (!Instance._debugData.TryAdd(id, new UpdateData(actionName, handle)))
            CLog.Error("重复添加：" + id);
    }

    /// <summary>The next id after the last one handed out that is not in use.</summary>
    public int NextHandleId()
    {
        var id = _lastId;
        do
            id = id >= int.MaxValue ? 1 : id + 1;
        while (IndexDict.ContainsKey(id));
        _lastId = id > LastIdBeforeWrap ? 0 : id;
        return id;
    }

    protected override void Update()
    {
        if (isPause)
            return;
        ApplyPendingRemovals();
        Walk(ForceHandleList);
        Walk(HandleList);
    }

    protected override void FixedUpdate()
    {
        if (!isPause)
            Walk(FixedUpdateHandle);
    }

    private int Register(List<UpdateHandle> list, UpdateHandle handle)
    {
        var id = NextHandleId();
        list.Add(handle);
        IndexDict[id] = handle;
        return id;
    }

    private void ApplyPendingRemovals()
    {
        foreach (var id in _idsToRemove)
        {
            if (!IndexDict.TryGetValue(id, out var handle))
                continue;
            RemoveFromLists(handle);
            // The id itself goes, not another id of the same handle, so a later removal by that other id still works.
            IndexDict.Remove(id);
            _debugData.Remove(id);
        }
        _idsToRemove.Clear();
        foreach (var handle in _handlesToRemove)
            RemoveHandleNow(handle);
        _handlesToRemove.Clear();
    }

    private void RemoveHandleNow(UpdateHandle handle)
    {
        RemoveFromLists(handle);
        foreach (var (id, registered) in IndexDict)
        {
            if (registered == handle)
            {
                IndexDict.Remove(id);
                return;
            }
        }
    }

    private void RemoveFromLists(UpdateHandle handle)
    {
        if (!HandleList.Remove(handle))
            ForceHandleList.Remove(handle);
        FixedUpdateHandle.Remove(handle);
    }

    // The count is read first: handles added during the walk wait for the next pass.
    private static void Walk(List<UpdateHandle> list)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
            list[i]?.Invoke();
    }
}
