using Zavire.Framework.Storage;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Props;

/// <summary>The hint prop's saved record.</summary>
[ModelRegister(GameInfo.AppName)]
public class TipItemManager : MainFunPropManager<TipItemData>
{
}
