using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Framework.Timers;

namespace Zavire.Game.Screens.Toolkit.Fit;

/// <summary>
/// On the root canvas: a portrait screen at most as wide as the design lets the width drive the height; a wider one lets the
/// height drive the width. Refits on the frame after the window changes shape (a resize stands in for turning the phone).
/// </summary>
public sealed class CanvasAdaptive : Component
{
    public float widthControlsHeightFactor;

    public float heightControlsWidthFactor = 1f;

    public bool isHeightCtrWidthFixedWidth = true;

    public float whRatioConst { get; private set; }

    private CanvasScaler? _scaler;
    private AspectRatioFitter? _fitter;
    private float _aspect = float.NaN;

    protected override void Awake()
    {
        _scaler = GetComponent<CanvasScaler>();
        _fitter = GetComponent<AspectRatioFitter>() ?? SceneObject.AddComponent<AspectRatioFitter>();
        var reference = _scaler?.ReferenceResolution ?? new System.Numerics.Vector2(1080f, 1920f);
        whRatioConst = reference.Y > 0f ? reference.X / reference.Y : 0f;
        AppSetting.IsPortrait = reference.X < reference.Y;
        AppSetting.isHeightCtrWidthFixedWidth = isHeightCtrWidthFixedWidth;
        Fit();
    }

    protected override void Update()
    {
        if (ScreenAspect() != _aspect)
            Fit();
    }

    private float ScreenAspect()
    {
        var screen = SceneObject.Host.Screen;
        return screen.Height > 0 ? (float)screen.Width / screen.Height : 0f;
    }

    private void Fit()
    {
        var aspect = ScreenAspect();
        var widthDrives = !AppSetting.IsPortrait || aspect <= whRatioConst;
        if (_scaler is not null)
            _scaler.MatchWidthOrHeight = widthDrives ? widthControlsHeightFactor : heightControlsWidthFactor;
        if (_fitter is not null)
        {
            _fitter.AspectMode = widthDrives ? AspectRatioFitter.Mode.WidthControlsHeight : AspectRatioFitter.Mode.HeightControlsWidth;
            _fitter.AspectRatio = aspect;
        }
        _aspect = aspect;
        var reference = _scaler?.ReferenceResolution ?? default;
        var screen = SceneObject.Host.Screen;
        var (w, h) = (screen.Width, screen.Height);
        TimeHelper.Delay(1f, () => CLog.DefaultLog(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "DesignResolutionInfo:{{designWidth={0}, designHeight={1} , scaleX=0，scaleY=0，scaleWidth={2}, scaleHeight={3}}}",
            reference.X, reference.Y, w, h)));
    }
}
