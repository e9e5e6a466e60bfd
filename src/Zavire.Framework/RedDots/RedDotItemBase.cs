using Zavire.Engine;
using Zavire.Framework.Kernel;

namespace Zavire.Framework.RedDots;

/// <summary>
/// A badge element on screen: registers under its red-dot types when created, asks its triggers when it starts and
/// refreshes when a notification changes its state. Main thread only.
/// </summary>
public abstract class RedDotItemBase : Component
{
    /// <summary>The types this element shows; filled by <see cref="SaveRedDotTyoes"/>.</summary>
    public int[]? redDotTypes;

    /// <summary>Whether the badge shows; false at creation.</summary>
    public bool IsShow { get; internal set; }

    protected override void Awake()
    {
        SaveRedDotTyoes();
        GameFrameEntry.GetModule<RedDotModule>().Register(this);
    }

    protected override void Start() => CheckRedDot();

    protected override void OnDestroy() => GameFrameEntry.HaveModule<RedDotModule>()?.Unregister(this);

    /// <summary>Fills <see cref="redDotTypes"/>.</summary>
    protected abstract void SaveRedDotTyoes();

    /// <summary>Shows or hides the badge.</summary>
    public abstract void RefreshRedDot(bool show);

    /// <summary>Asks the triggers of every type, with no arguments, and refreshes whatever the current state.</summary>
    public void CheckRedDot()
    {
        var show = GameFrameEntry.GetModule<RedDotModule>().IsShow(redDotTypes, null);
        RefreshRedDot(show);
        IsShow = show;
    }
}
