using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.UI;

namespace Zavire.Game.Screens.Home;

/// <summary>The home screen the main procedure opens.</summary>
// Incomplete: a bare template (background, title logo, a start button) until the home-screen issue lands; the start
// button closes the home and opens the in-level window.
public sealed class HomeUI : BaseUI
{
    public const string InLevelNamespace = "Zavire.Game.Screens.InGame";

    public const string InLevelClass = "MainFunUI";

    protected override void Initialize()
    {
        base.Initialize();
        _ = ShowPicture("Bg", "SkinImgs/bg_01");
        _ = ShowPicture("Logo", "Logo/title_en");
        if (Get("BtnStart") is { } start)
            UIExtension.AddClick(start, OnStart);
    }

    private async Task ShowPicture(string outlet, string texture)
    {
        if (Get<RawImage>(outlet) is { } image && await LoadHelper.LoadTexture(texture) is { } loaded && image.IsAlive())
            image.Texture = loaded;
    }

    private void OnStart()
    {
        if (WindowRegistry.Find(InLevelNamespace + "." + InLevelClass) is null)
        {
            CLog.UILog("开始游戏：关卡界面尚未接入");
            return;
        }
        // Closed first, so the in-level window is the first of its layer and the board's cups draw over it.
        CloseSelf();
        Module.Open(InLevelNamespace, InLevelClass);
    }
}
