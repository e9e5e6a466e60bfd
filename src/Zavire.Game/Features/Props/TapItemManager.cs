using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Props;

/// <summary>The bottom-pour prop's saved record; a fresh one shows the tutorial as often as the settings say.</summary>
[ModelRegister(GameInfo.AppName)]
public class TapItemManager : MainFunPropManager<TapItemData>
{
    protected override void Init() => data.showGuideTime = ConfigMgr.Instance.settingConfig?.tapGuideShowTime ?? TapItemData.NotSet;
}
