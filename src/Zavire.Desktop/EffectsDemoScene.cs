using System.Numerics;
using Zavire.Framework.Effects;
using Zavire.Framework.UI;

namespace Zavire.Desktop;

/// <summary>
/// A look at the configured effects and sounds (<c>--scene effects</c>): the classic resource stack and the window
/// manager started over the built-in folder, a test cup with the cup-complete effect (1001) under it, the settlement
/// effect (1004) over the screen, and a button that plays the cup tap sound (1002) on click.
/// </summary>
public static class EffectsDemoScene
{
    public const string SceneName = "effects";

    /// <summary>Written once both effects are shown.</summary>
    public const string ReadyLine = "Effects demo: effects 1001 and 1004 shown";

    /// <summary>The button's path once the scene is ready.</summary>
    public const string ButtonPath = UIModule.CanvasTag + "/UIRoot/UIMain/TapButton";

    public const float CupHeight = 400f;

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    private static void Build()
    {
        EffectsDemoBoot.BuildCanvas(new Color(0.12f, 0.2f, 0.33f));
        new SceneObject("EffectsDemoStart").AddComponent<EffectsDemoStart>();
    }

    private static void ShowOver(RectTransform uiRoot, Action<RectTransform> showEffects)
    {
        var layer = uiRoot.Find("UIMain") as RectTransform ?? uiRoot;
        var cup = RectTransform.Create("Cup", layer);
        cup.AnchoredPosition = new Vector2(0, -80);
        cup.SizeDelta = new Vector2(220, CupHeight);
        var glass = cup.SceneObject.AddComponent<Image>();
        glass.Sprite = DemoTextures.RoundedPanel(64, 24, 6);
        glass.Type = ImageType.Sliced;
        glass.Color = new Color(0.75f, 0.88f, 1f, 0.55f);
        glass.RaycastTarget = false;

        var button = RectTransform.Create("TapButton", layer);
        button.AnchoredPosition = new Vector2(0, -720);
        button.SizeDelta = new Vector2(360, 140);
        var face = button.SceneObject.AddComponent<Image>();
        face.Sprite = DemoTextures.RoundedPanel(64, 24, 6);
        face.Type = ImageType.Sliced;
        face.Color = new Color(0.95f, 0.55f, 0.18f);
        button.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Zavire.Game.Common.UtilityHelper.PlayAudio(1002));
        showEffects(cup);
    }

    /// <summary>Starts the stack as the game's start-up does, then builds the cup and shows the two effects.</summary>
    private sealed class EffectsDemoStart : Component
    {
        protected override void Start() => StartRoutine(EffectsDemoBoot.Run(uiRoot => ShowOver(uiRoot, cup =>
        {
            var effects = Zavire.Framework.Kernel.GameFrameEntry.GetModule<EffectModule>();
            effects.Show(1001, new Vector3(0, -0.5f * cup.SizeDelta.Y, 0), new Vector3(-90, 0, 0), cup, -1, -1);
            effects.Show(1004, Vector3.Zero, cup.Parent, -1, -1);
            SceneObject.Host.Log.Info(ReadyLine);
        })));
    }
}
