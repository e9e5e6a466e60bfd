using System.Collections;
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Effects;

/// <summary>
/// One shown effect: loads its template, places a copy under its parent, sorts it among the canvases, plays it and,
/// when its time is up, destroys the copy and reports completion. Made by the effect module.
/// Main thread only.
/// </summary>
public class BaseEffect
{
    /// <summary>The order value that takes the sorting from the nearest canvas above the copy.</summary>
    public const int AutoOrder = -1;

    private static readonly object uidLock = new();
    private static int uidCounter;

    public int UID;
    public EffectData? Config;
    protected Transform? m_parent;
    protected Vector3 m_pos;
    protected Vector3 m_rot;
    protected SceneObject? effectObject;
    protected bool m_isActive = true;
    protected bool m_IsLoad = true;
    protected bool m_isDispose;

    /// <summary>Run when the effect ends by itself (its timer or its flight); set by the module.</summary>
    public Action<BaseEffect>? onComplete;

    protected bool manageOrder = true;
    protected int sortingOrder = AutoOrder;
    protected string sortingLayerName = "";
    protected bool orderPending;

    static BaseEffect() => StaticResets.Register(() =>
    {
        lock (uidLock)
            uidCounter = 0;
    });

    public BaseEffect(EffectData config, Vector3 localPos, Vector3 localEuler, Transform? parent, bool manageOrder)
    {
        lock (uidLock)
            UID = ++uidCounter;
        Config = config;
        m_pos = localPos;
        m_rot = localEuler;
        m_parent = parent;
        this.manageOrder = manageOrder;
        Start();
    }

    /// <summary>An effect that only knows its parent: no UID, nothing started.</summary>
    public BaseEffect(Transform? parent) => m_parent = parent;

    /// <summary>The copy of the template; null until it has loaded and after the effect ended.</summary>
    public SceneObject? EffectObject => effectObject;

    public bool IsDisposed => m_isDispose;

    public int SortingOrder => sortingOrder;

    public string SortingLayerName => sortingLayerName;

    /// <summary>Marks the effect ended and destroys its copy, if there is one.</summary>
    public virtual void Dispose()
    {
        m_isDispose = true;
        if (effectObject.IsAlive())
            SceneObject.Destroy(effectObject);
        effectObject = null;
    }

    /// <summary>Shows the copy and ends the effect after its duration (none: it stays until closed).</summary>
    public virtual void Play()
    {
        if (!effectObject.IsAlive())
        {
            Dispose();
            onComplete?.Invoke(this);
            return;
        }
        effectObject.SetActive(m_isActive);
        if (Config is { duration: > 0 })
            _ = EndAfter((float)Config.duration);
    }

    /// <summary>Completes at the first frame on which the copy has loaded or the effect has been disposed.</summary>
    public virtual Task Await() => RoutineTask.Run(UpdateManager.Instance, WaitLoaded());

    /// <summary>Starts the load-and-play sequence; it goes on by itself over later frames.</summary>
    public virtual void Start() => _ = LoadAndPlay();

    private async Task LoadAndPlay()
    {
        try
        {
            _ = LoadEffect();
            await Await();
            Play();
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, "Effect " + Config?.id);
        }
    }

    /// <summary>Applies the sorting once the copy is placed.</summary>
    public virtual void SetComponent()
    {
        if (!manageOrder || !effectObject.IsAlive())
            return;
        if (sortingOrder == AutoOrder)
        {
            if (effectObject.GetComponentInParent<Canvas>() is { } canvas)
            {
                sortingLayerName = canvas.SortingLayerName;
                sortingOrder = canvas.SortingOrder + 1;
            }
            SetOrder(sortingLayerName, sortingOrder);
        }
        else if (orderPending)
        {
            SetOrder(sortingLayerName, sortingOrder);
        }
    }

    /// <summary>Puts every renderer of the copy on the layer at the order and lifts every canvas in it by the order; kept for later while the copy loads.</summary>
    public void SetOrder(string layerName, int order)
    {
        sortingLayerName = layerName;
        sortingOrder = order;
        if (!effectObject.IsAlive())
        {
            orderPending = true;
            return;
        }
        foreach (var renderer in effectObject.GetComponentsInChildren<ISortedRenderer>())
        {
            renderer.SortingLayerName = layerName;
            renderer.SortingOrder = order;
        }
        foreach (var canvas in effectObject.GetComponentsInChildren<Canvas>())
        {
            canvas.SortingLayerName = layerName;
            canvas.SortingOrder = order + canvas.SortingOrder;
        }
        orderPending = false;
    }

    public void SetPosition(Vector3 localPos)
    {
        m_pos = localPos;
        if (effectObject.IsAlive())
            effectObject.Transform.LocalPosition = localPos;
    }

    /// <summary>Sets the copy's world position once it exists (checked once per frame); not kept.</summary>
    public void SetWorldPosition(Vector3 worldPos) => UpdateManager.Instance.StartRoutine(PlaceWhenLoaded(worldPos));

    public void SetActive(bool active)
    {
        m_isActive = active;
        if (effectObject.IsAlive())
            effectObject.SetActive(active);
    }

    /// <summary>The template folder of the kind: "UI/", "Fly/", "Line/", "Scene/", or "" for another type.</summary>
    public string getEffectFolder() => Config?.type switch
    {
        (int)EffectType.Normal => "UI/",
        (int)EffectType.Fly => "Fly/",
        (int)EffectType.Line => "Line/",
        (int)EffectType.Scene => "Scene/",
        _ => "",
    };

    /// <summary>The template path: "Effect/" + the kind's folder + the row's template name.</summary>
    public string TemplatePath => "Effect/" + getEffectFolder() + Config?.res;

    /// <summary>Waits <paramref name="seconds"/> of game time; then, unless disposed meanwhile, ends the effect and reports it.</summary>
    protected async Task EndAfter(float seconds)
    {
        await RoutineTask.Run(UpdateManager.Instance, Wait(seconds));
        if (m_isDispose)
            return;
        Stop();
        onComplete?.Invoke(this);
    }

    public void Stop() => Dispose();

    private async Task LoadEffect()
    {
        m_IsLoad = false;
        var path = TemplatePath;
        SceneObject? copy;
        if (AppSetting.UseNewRes)
        {
            var handle = await GameFrameEntry.GetModule<YOResourcesModule>().LoadPrefabAsync(path);
            copy = handle.Instantiate(true);
        }
        else
        {
            copy = await GameFrameEntry.GetModule<AssetbundleModule>().LoadPrefab(path);
        }
        if (m_isDispose)
        {
            // Closed while loading: the late copy never shows.
            if (copy.IsAlive())
                SceneObject.DestroyImmediate(copy);
            return;
        }
        if (copy is null)
        {
            CLog.Error("特效加载失败：" + path);
            Dispose();
            return;
        }
        if (m_parent is not null && !m_parent.IsAlive())
        {
            // The parent went while the template loaded: there is nowhere to show the copy.
            SceneObject.DestroyImmediate(copy);
            Dispose();
            return;
        }
        effectObject = copy;
        copy.Transform.SetParent(m_parent, false);
        copy.Transform.LocalPosition = m_pos;
        copy.Transform.LocalEulerAngles = m_rot;
        SetComponent();
        m_IsLoad = true;
    }

    private IEnumerator WaitLoaded()
    {
        while (!m_IsLoad && !m_isDispose)
            yield return WaitFrames.One;
    }

    private static IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
    }

    private IEnumerator PlaceWhenLoaded(Vector3 worldPos)
    {
        while (!effectObject.IsAlive())
        {
            if (m_isDispose)
                yield break;
            yield return WaitFrames.One;
        }
        effectObject.Transform.Position = worldPos;
    }
}
