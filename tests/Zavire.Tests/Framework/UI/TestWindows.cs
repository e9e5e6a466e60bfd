/*
 * Supplies the windows that the window manager tests open. RecordingUI appends each hook call to
 * one static list as "Type.Hook", so a test can compare the exact order of calls, across windows
 * too. The derived classes differ in type, layer, loading indicator or animations, set in their
 * constructors before any hook runs.
 */
using System.Collections;
using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Tests.Framework.UI;

/// <summary>Windows of the tests: each records its hooks into <see cref="Hooks"/>.</summary>
internal abstract class RecordingUI : BaseUI
{
    /// <summary>
    /// Static, so it is shared by all recording windows and keeps entries until it is cleared.
    /// </summary>
    public static List<string> Hooks { get; } = new();

    protected void Note(string hook) => Hooks.Add(GetType().Name + "." + hook);

    /// <summary>
    /// Needs the scene object to be bound already, and also records whether it was active at that
    /// moment.
    /// </summary>
    protected override void InitializeComponent() => Note("InitializeComponent active=" + sceneling!.IsActiveInHierarchy);

    protected override void Initialize() => Note("Initialize");

    protected override void InitializeSkin() => Note("InitializeSkin");

    protected override void Awake() => Note("Awake");

    public override void Refresh() => Note("Refresh");

    protected override void OpenLater() => Note("OpenLater");

    protected override void CloseBefore() => Note("CloseBefore");

    public override void Dispose()
    {
        // Noted before the base call, so this entry precedes whatever base disposal triggers.
        Note("Dispose");
        base.Dispose();
    }
}

internal sealed class AlphaUI : RecordingUI;

internal sealed class BetaUI : RecordingUI;

internal sealed class GammaUI : RecordingUI;

internal sealed class DeltaUI : RecordingUI;

internal sealed class PopupUI : RecordingUI
{
    public PopupUI() => UINode = EUINode.UIPopup;
}

internal sealed class LoadingUI : RecordingUI
{
    public LoadingUI() => EnableLoading = true;
}

internal sealed class ScaledUI : RecordingUI
{
    public ScaledUI()
    {
        OpenAnim = EUIAnim.ScaleIn;
        CloseAnim = EUIAnim.ScaleOut;
    }
}

internal sealed class CustomUI : RecordingUI
{
    public CustomUI()
    {
        OpenAnim = EUIAnim.Customize;
        CloseAnim = EUIAnim.Customize;
    }

    protected override IEnumerator OpenAnimCustomize()
    {
        Note("OpenAnimCustomize");
        // The wait makes the animation span several frames instead of ending on the spot.
        yield return new WaitSeconds(0.1f);
    }

    protected override IEnumerator CloseAnimCustomize()
    {
        Note("CloseAnimCustomize");
        yield return new WaitSeconds(0.1f);
    }
}
