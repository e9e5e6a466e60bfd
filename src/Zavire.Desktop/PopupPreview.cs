using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Home;
using Zavire.Game.Screens.Popups;

namespace Zavire.Desktop;

/// <summary>
/// The game as it starts, with the unlock popup opened over the home window once that is bound, for a look at it
/// (<c>--scene unlock-ball</c>: ball skin 3; <c>--scene unlock-head</c>: head 7). The popup's take button closes it as
/// in the game.
/// </summary>
public static class PopupPreview
{
    public const string BallScene = "unlock-ball";
    public const string HeadScene = "unlock-head";

    public static bool IsPreview(string scene) => scene is BallScene or HeadScene;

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
