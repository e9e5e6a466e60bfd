using Zavire.Framework.Storage;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Skins;

/// <summary>The saved head skins; a new record puts the first head, 301 in use.</summary>
[ModelRegister(GameInfo.AppName)]
public class HeadSkinManager : NewSkinManager<HeadSkinData>
{
    public override void InitDefaultData() => date.curUseSkinId = HeadSkinControl.FreshSkinId;
}
