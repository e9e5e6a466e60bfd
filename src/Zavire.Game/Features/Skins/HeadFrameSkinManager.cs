using Zavire.Framework.Storage;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Skins;

/// <summary>The saved head-frame skins; a new record puts the first frame, 401 in use.</summary>
[ModelRegister(GameInfo.AppName)]
public class HeadFrameSkinManager : NewSkinManager<HeadFrameSkinData>
{
    public override void InitDefaultData() => date.curUseSkinId = HeadFrameSkinControl.FreshSkinId;
}
