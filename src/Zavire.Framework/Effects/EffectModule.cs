using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;

namespace Zavire.Framework.Effects;

/// <summary>
/// Shows configured effects by id under a parent and keeps the live ones by UID until they end or are closed. Effects
/// are not pooled: every show copies the template, every end destroys the copy. Main thread only.
/// </summary>
public sealed class EffectModule : GameFrameModule
{
    /// <summary>The order value that leaves every sorting of the copy as the template has it.</summary>
    public const int UntouchedOrder = -9999;

    /// <summary>The answer of a show that made no effect; UIDs start at 1.</summary>
    public const int NoEffect = 0;

    public const string UIEffectRootName = "_UIEffectRoot";
    public const string WorldEffectRootName = "__WorldEffectRoot";
    public const string LineEffectRootName = "_LineEffectRoot";

    private readonly Dictionary<int, BaseEffect> liveEffects = new();
    private Dictionary<int, EffectData> effectTable = new();
    private bool isDataLoaded;
    private SceneObject? worldRoot;
    private SceneObject? uiRoot;
    private SceneObject? lineRoot;

    public override int Priority => ModulePriority.EffectModule;

    public IReadOnlyDictionary<int, BaseEffect> LiveEffects => liveEffects;

    private static UIModule UI => GameFrameEntry.GetModule<UIModule>();

    public override void Init(object?[]? args)
    {
        effectTable = new Dictionary<int, EffectData>();
        CompleteInit();
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    public override void Shutdown()
    {
        foreach (var effect in liveEffects.Values.ToList())
            effect.Dispose();
        liveEffects.Clear();
        effectTable.Clear();
        foreach (var root in new[] { worldRoot, uiRoot, lineRoot })
        {
            if (root.IsAlive())
                SceneObject.Destroy(root);
        }
        worldRoot = uiRoot = lineRoot = null;
        initialized = false;
    }

    public int Show(int id, Transform? parent) => Show(id, Vector3.Zero, Vector3.Zero, parent, -1, -1);

    public int Show(int id, Vector3 localPos, Transform? parent, int sortingLayerId, int order) =>
        Show(id, localPos, Vector3.Zero, parent, sortingLayerId, order);

    public int Show(int id, Vector3 localPos, Vector3 localEuler, Transform? parent, int sortingLayerId, int order) =>
        Show(id, localPos, localEuler, Vector3.Zero, 0f, parent, sortingLayerId, order);

    /// <summary>
    /// Shows the effect and answers its UID; <see cref="NoEffect"/> when the id has no row or cannot be made.
    /// <paramref name="target"/> is the world point a flying effect flies to (in <paramref name="time"/> seconds) and a line points to.
    /// </summary>
    public int Show(int id, Vector3 localPos, Vector3 localEuler, Vector3 target, float time, Transform? parent, int sortingLayerId, int order)
    {
        var effect = CreateEffect<BaseEffect>(id, localPos, localEuler, target, time, parent, sortingLayerId, order);
        if (effect is null)
            return NoEffect;
        liveEffects[effect.UID] = effect;
        effect.onComplete = e => liveEffects.Remove(e.UID);
        // An effect that ended inside its own creation (its template failed at once) is not left behind.
        if (effect.IsDisposed && effect.EffectObject is null)
            liveEffects.Remove(effect.UID);
        return effect.UID;
    }

    public void Close(int uid)
    {
        if (liveEffects.Remove(uid, out var effect))
            effect.Stop();
    }

    public void CloseAll()
    {
        foreach (var effect in liveEffects.Values.ToList())
            effect.Stop();
        liveEffects.Clear();
    }

    public BaseEffect? Get(int uid) => liveEffects.GetValueOrDefault(uid);

    /// <summary>The live effect's configured seconds; 0 when the UID is not live.</summary>
    public double GetEffectDuration(int uid) => liveEffects.TryGetValue(uid, out var effect) ? effect.Config?.duration ?? 0 : 0;

    public EffectData? GetEffectDataById(int id)
    {
        if (effectTable.TryGetValue(id, out var row))
            return row;
        CLog.Error("未找到ID[" + id + "]为的特效");
        return null;
    }

    /// <summary>Replaces the table with the caller's; it is never read from configuration afterwards.</summary>
    public void SetEffectData(Dictionary<int, EffectData> table)
    {
        effectTable = table;
        isDataLoaded = true;
    }

    /// <summary>Reads "EffectConfig" once; a missing configuration bundle is retried by the next show.</summary>
    public void ReadEffectData()
    {
        if (isDataLoaded)
            return;
        if (ConfigRead.configRes is null && !AppSetting.UseNewRes)
        {
            CLog.Error("Effect:配置文件AB资源为null");
            return;
        }
        CLog.EffectLog("Effect:设置特效数据");
        foreach (var row in ConfigRead.ReadConfigListByName<EffectData>("EffectConfig") ?? [])
        {
            if (!effectTable.TryAdd(row.id, row))
                CLog.Error("表[EffectConfig]中有相同键(" + row.id + ")");
        }
        isDataLoaded = true;
    }

    public T? CreateEffect<T>(int id, Transform? parent, int value) where T : BaseEffect =>
        CreateEffect<T>(id, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, parent, value, -1);

    /// <summary>Makes the effect of the row's kind without registering it; null when the id has no row.</summary>
    public T? CreateEffect<T>(int id, Vector3 localPos, Vector3 localEuler, Vector3 target, float time, Transform? parent, int sortingLayerId, int order)
        where T : BaseEffect
    {
        ReadEffectData();
        var row = GetEffectDataById(id);
        if (row is null)
            return null;
        var manageOrder = order != UntouchedOrder;
        BaseEffect effect;
        switch ((EffectType)row.type)
        {
            case EffectType.Line:
                if (parent is null)
                {
                    CLog.Error("线特效[" + id + "]需要起点父节点");
                    return null;
                }
                effect = new LineEffect(row, localPos, localEuler, GetLineEffectRoot().Transform, manageOrder, parent.Position, target);
                break;
            case EffectType.Fly:
                effect = new FlyEffect(row, localPos, localEuler, parent ?? GetUIEffectRoot().Transform, manageOrder, target, time);
                break;
            case EffectType.Normal:
                effect = new UIEffect(row, localPos, localEuler, parent ?? GetUIEffectRoot().Transform, manageOrder);
                break;
            default:
                effect = new BaseEffect(row, localPos, localEuler, parent ?? GetWorldEffectRoot().Transform, manageOrder);
                break;
        }
        if (order != UntouchedOrder && order != BaseEffect.AutoOrder)
            effect.SetOrder(sortingLayerId == -1 ? "Top" : SortingLayers.NameOf(sortingLayerId), order);
        return effect as T;
    }

    /// <summary>A world point as a local point of the line root's rectangle, through the UI camera; zero when it cannot be mapped.</summary>
    public Vector2 WorldToRectLocalPoint(Vector3 world)
    {
        var camera = UI.UICamera;
        var screen = UICamera.WorldToScreen(camera, world);
        return GetLineEffectRoot().Transform is RectTransform rect && UICamera.ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local)
            ? local
            : Vector2.Zero;
    }

    /// <summary>"__WorldEffectRoot": no parent, kept across scene loads.</summary>
    public SceneObject GetWorldEffectRoot()
    {
        if (worldRoot.IsAlive())
            return worldRoot;
        worldRoot = new SceneObject(WorldEffectRootName);
        SceneObject.KeepAcrossLoads(worldRoot);
        return worldRoot;
    }

    /// <summary>"_UIEffectRoot" under the UI canvas object.</summary>
    public SceneObject GetUIEffectRoot()
    {
        if (uiRoot.IsAlive())
            return uiRoot;
        uiRoot = SceneObject.Create<RectTransform>(UIEffectRootName);
        PlaceUnder(uiRoot, UI.canvas.IsAlive() ? UI.canvas.Transform : null);
        return uiRoot;
    }

    /// <summary>"_LineEffectRoot" under the UI root, with its own canvas sorted at 100 on "Top".</summary>
    public SceneObject GetLineEffectRoot()
    {
        if (lineRoot.IsAlive())
            return lineRoot;
        lineRoot = SceneObject.Create<RectTransform>(LineEffectRootName);
        PlaceUnder(lineRoot, UI.UIRoot.IsAlive() ? UI.UIRoot : null);
        var canvas = lineRoot.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 100;
        canvas.SortingLayerName = "Top";
        return lineRoot;
    }

    private static void PlaceUnder(SceneObject root, Transform? parent)
    {
        if (parent is null)
        {
            // Without the window manager's objects the root stays at the top, so effects still show and end.
            CLog.Error("特效根节点[" + root.Name + "]未找到UI父节点");
            SceneObject.KeepAcrossLoads(root);
            return;
        }
        root.Transform.SetParent(parent, false);
    }
}
