using System.Collections;
using Zavire.Framework.Audio;
using Zavire.Framework.Config;
using Zavire.Framework.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Resources.AssetBundles;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;
using Zavire.Framework.Timers;
using Zavire.Framework.UI;

namespace Zavire.Desktop;

/// <summary>
/// The classic stack over the built-in folder, in the start-up's order (version module, asset-bundle module, resources
/// module), then the configuration bundle, the window manager, the effect module and the audio table.
/// </summary>
internal static class EffectsDemoBoot
{
    public const string GameName = "Zavire";

    /// <summary>The canvas the window manager looks for: tagged, with its camera, over a plain background; the manager hangs the UI root under it.</summary>
    public static void BuildCanvas(Color backgroundColour)
    {
        var canvasRt = RectTransform.Create(UIModule.CanvasTag);
        canvasRt.SceneObject.Tag = UIModule.CanvasTag;
        canvasRt.SceneObject.AddComponent<Canvas>().SortingLayerName = "UIMain";
        canvasRt.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        canvasRt.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject(UIModule.CameraName).Transform.SetParent(canvasRt, false);
        canvasRt.Find(UIModule.CameraName)!.SceneObject.AddComponent<UICamera>();

        var background = RectTransform.Create("Background", canvasRt);
        background.Stretch();
        var image = background.SceneObject.AddComponent<Image>();
        image.Color = backgroundColour;
        image.RaycastTarget = false;
    }

    public static IEnumerator Run(Action<RectTransform> ready)
    {
        AppSetting.MineGameName = GameName;
        var version = GameFrameEntry.GetModule<VersionMondule>();
        var versionDone = Initialize(version);
        while (!versionDone())
        {
            if (version.FailReason is { } reason)
            {
                EngineLog.Error("Effects demo: the built-in folder cannot be read: " + reason);
                yield break;
            }
            yield return WaitFrames.One;
        }
        var bundlesDone = Initialize(GameFrameEntry.GetModule<AssetbundleModule>());
        while (!bundlesDone())
            yield return WaitFrames.One;
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<ResourcesModule>(), null, null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<TimeModule>(), null, null);
        GameFrameEntry.Start();
        var pump = new SceneObject("FrameworkPump");
        pump.AddComponent<FrameworkPump>();
        // The effect templates name sprites of the effects atlas, which is answered from its bundle.
        pump.AddComponent<AtlasLoader>();

        const string config = "data/config" + AppSetting.ExtName;
        AssetBundleManager.LoadAssetBundle(config, false);
        LoadedAssetBundle? loaded;
        string? error;
        while ((loaded = AssetBundleManager.GetLoadedAssetBundle(config, out error, out _)) is null && error is null)
            yield return WaitFrames.One;
        if (loaded is null)
        {
            EngineLog.Error("Effects demo: the configuration bundle cannot be loaded: " + error);
            yield break;
        }
        ConfigRead.IsUserJsonUtility = true;
        ConfigRead.configRes = new BundleTextAssetSource(loaded.m_AssetBundle);
        var ui = GameFrameEntry.GetModule<UIModule>();
        var uiDone = Initialize(ui);
        while (!uiDone())
            yield return WaitFrames.One;
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<EffectModule>(), null, null);
        AudioManager.Instance.InitAudioManager();
        ready(ui.UIRoot!);
    }

    /// <summary>Initialises the module; the answer tells whether it has reported its start.</summary>
    private static Func<bool> Initialize(GameFrameModule module)
    {
        var finished = false;
        GameFrameEntry.Initialize(module, () => finished = true, null);
        return () => finished;
    }

    /// <summary>The framework's per-frame update, as the start component drives it.</summary>
    private sealed class FrameworkPump : Component
    {
        protected override void Update() => GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }
}
