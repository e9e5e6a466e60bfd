using Zavire.Framework.Storage;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Props;

/// <summary>The undo prop's saved record.</summary>
[ModelRegister(GameInfo.AppName)]
public class RevoItemManager : MainFunPropManager<RevoItemData>
{
}
