using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;

namespace Zavire.Tests.Game.Features.Skins;

/// <summary>Makes the five skin kinds as the start-up does: the game's saved models loaded from the data folder, then the kinds over the loaded tables.</summary>
internal static class SkinKinds
{
    public static NewSkinUIControl Make()
    {
        AppSetting.MineGameName = GameInfo.AppName;
        DataManagerPool.Instance.OnInit();
        var control = ControlBase<NewSkinUIControl>.I;
        control.OnInit();
        return control;
    }
}
