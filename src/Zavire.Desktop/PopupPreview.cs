using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.InGame;
using Zavire.Game.Screens.Popups;

namespace Zavire.Desktop;

/// <summary>
/// The game as it starts, with a popup opened for a look at it: the unlock popup over the home window once that is
/// bound (<c>--scene unlock-ball</c>: ball skin 3; <c>--scene unlock-head</c>: head 7), or the bottom-pour tutorial over
/// the level once the in-level screen's level is ready (<c>--scene tutorial</c>; its guide, if any, ended first). Each
/// popup's buttons work as in the game.
/// </summary>
public static class PopupPreview
{
    public const string BallScene = "unlock-ball";
    public const string HeadScene = "unlock-head";
    public const string TutorialScene = "tutorial";

    public static bool IsPreview(string scene) => scene is BallScene or HeadScene or TutorialScene;

    /// <summary>Runs alongside the started game's scene.</summary>
    public static void Attach(string scene) => new SceneObject("PopupPreview").AddComponent<Opener>().Scene = scene;

    private sealed class Opener : Component
    {
        public string Scene { get; set; } = BallScene;

        protected override void Start()
        {
            SceneObject.KeepAcrossLoads(SceneObject);
            _ = Open();
        }

        private async Task Open()
        {
            var host = EngineHost.RequireCurrent();
            if (Scene == TutorialScene)
            {
                while (GameFrameEntry.HaveModule<UIModule>()?.GetUI<MainFunUI>() is not { sceneling: not null } || !LevelControl.I.levelLoadCom)
                    await host.NextFrame();
                GuideControl.I.GuideOver(false);
                GameFrameEntry.GetModule<UIModule>().Show<PropUseGuideUI>();
                return;
            }
            while (GameFrameEntry.HaveModule<UIModule>()?.GetUI<HomeUI>() is not { sceneling: not null })
                await host.NextFrame();
            var ui = GameFrameEntry.GetModule<UIModule>();
            if (Scene == HeadScene)
            {
                ui.Show<UnlockUI>(null, "head_07");
                return;
            }
            if (await LoadHelper.LoadTexture("SkinImgs/iconBall_03") is { } texture)
                ui.Show<UnlockUI>(Sprite.FromTexture(texture, "iconBall_03"));
        }
    }
}
