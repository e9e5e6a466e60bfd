using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>The saved background skins; a new record puts the table's default skin in use.</summary>
[ModelRegister(GameInfo.AppName)]
public class BgSkinManager : NewSkinManager<BgSkinData>
{
    public override void InitDefaultData() => date.curUseSkinId = ConfigMgr.Instance.GetDefaultSkinId(ConfigMgr.Instance.bgSkinConfig);
}
