using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>The saved cup skins; a new record puts the table's default skin in use at level-track step 1.</summary>
[ModelRegister(GameInfo.AppName)]
public class CupSkinManager : NewSkinManager<CupSkinData>
{
    public override void InitDefaultData()
    {
        date.curUseSkinId = ConfigMgr.Instance.GetDefaultSkinId(ConfigMgr.Instance.cupSkinConfig);
        date.curUnlockProParam = 1;
    }
}
