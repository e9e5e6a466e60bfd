using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.UI;

/// <summary>
/// The common base of windows and list items: a plain object bound once to a scene object copied from a template.
/// The bind turns the template's outlet list into a name table and runs the hooks in a fixed order. Visible means active
/// at scale one, hidden active at scale zero. Main thread only.
/// </summary>
public abstract partial class UIObject
{
    /// <summary>Outlet name → bound object; none for an entry whose reference is not a scene object.</summary>
    protected Dictionary<string, SceneObject?>? objectList = new(StringComparer.Ordinal);

    /// <summary>The bound root object.</summary>
    public SceneObject? sceneling;

    public Transform? transform;

    public RectTransform? rectTransform;

    /// <summary>The visibility last set through <see cref="SetVisible"/>; applied again at the bind.</summary>
    protected bool m_isVisible = true;

    /// <summary>True once the bind has activated the object; never reset.</summary>
    public bool isInstance;

    /// <summary>True once disposed.</summary>
    public bool m_isDispose;

    /// <summary>Nothing reads or writes it.</summary>
    public int useSkinId;

    public bool IsVisible => m_isVisible;

    /// <summary>Sets the local scale to one.</summary>
    protected virtual void Normalize()
    {
        if (transform is not null)
            transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>Look the outlets up here.</summary>
    protected virtual void InitializeComponent()
    {
    }

    public virtual void VisibleImp(bool visible)
    {
        if (sceneling.IsAlive())
            sceneling.SetVisible(visible);
    }

    /// <summary>Forgets the bound object and the outlet table; the scene object itself is not destroyed. Releases the kept sprite handles.</summary>
    public virtual void Dispose()
    {
        sceneling = null;
        transform = null;
        objectList = null;
        m_isDispose = true;
        ReleaseDynamicResLoad();
    }

    protected virtual void VisibleBefore(bool visible)
    {
    }

    protected virtual void InitializeSkin()
    {
    }

    public virtual void SetVisible(bool visible)
    {
        VisibleBefore(visible);
        VisibleImp(visible);
        m_isVisible = visible;
    }

    /// <summary>The last hook of the bind.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void Initialize()
    {
    }

    /// <summary>Binds <paramref name="obj"/>: outlet table, activation, then the hooks; a repeated outlet name stops the bind there.</summary>
    /// <exception cref="GameFrameworkException">The template names one outlet twice.</exception>
    protected void initSceneling(SceneObject obj)
    {
        sceneling = obj;
        transform = obj.Transform;
        Normalize();
        rectTransform = obj.Transform as RectTransform;
        objectList = ReadOutlets(obj, obj.Name);
        obj.SetActive(true);
        isInstance = true;
        InitializeComponent();
        Initialize();
        SetVisible(m_isVisible);
        InitializeSkin();
        Awake();
    }

    /// <summary>The outlet table of <paramref name="obj"/>'s outlet component, empty without one.</summary>
    public static Dictionary<string, SceneObject?> ReadOutlets(SceneObject obj, string owner)
    {
        var table = new Dictionary<string, SceneObject?>(StringComparer.Ordinal);
        if (obj.GetComponent<IUIoutlet>() is not { } outlet)
            return table;
        // Authored data: an entry without a name is reported and left out rather than stopping the bind.
        foreach (var info in outlet.OutletInfos ?? [])
        {
            if (info?.Name is not { } name)
            {
                CLog.Error("[" + owner + "]的UIOutlet中有未命名的条目");
                continue;
            }
            if (!table.TryAdd(name, info.Object as SceneObject))
                throw new GameFrameworkException($"The outlet '{name}' is named twice on '{owner}'.");
        }
        return table;
    }

    /// <summary>The object of an outlet; an absent name logs an error.</summary>
    public SceneObject? Get(string name)
    {
        if (objectList is not null && objectList.TryGetValue(name, out var obj))
            return obj;
        CLog.Error("未找到Sceneling对象,请在UIOutlet中设置:" + name);
        return null;
    }

    /// <summary>The component <typeparamref name="T"/> of an outlet's object.</summary>
    public T? Get<T>(string name) where T : class => Get(name)?.GetComponent<T>();

    public Image? Get_Image(string name) => Get<Image>(name);

    public RectTransform? Get_RectTransform(string name) => Get<RectTransform>(name);

    /// <summary>The component <typeparamref name="T"/> below <paramref name="parent"/> (this object's own transform when none) at a relative path.</summary>
    public T? GetComponen<T>(string path, Transform? parent = null) where T : class
    {
        parent ??= transform;
        var found = parent?.Find(path);
        if (found is null)
        {
            CLog.Error("父对象[" + parent?.SceneObject.Name + "],子路径[" + path + "]下未找到[" + typeof(T).Name + "]类型的对象");
            return null;
        }
        return found.SceneObject.GetComponent<T>();
    }

    public T? GetComponen<T>(string path, Component? parent) where T : class => GetComponen<T>(path, parent?.Transform);

    public T? GetComponen<T>(string path, SceneObject? parent) where T : class => GetComponen<T>(path, parent?.Transform);

    protected void ShowObject(params SceneObject[] objects)
    {
        foreach (var o in objects)
            o.SetVisible(true);
    }

    protected void HideAllObject()
    {
        if (objectList is null)
            return;
        foreach (var o in objectList.Values)
            if (o is not null)
                o.SetVisible(false);
    }
}
