using Zavire.Framework.Storage;
using Zavire.Game.Common;

namespace Zavire.Game.Features.Props;

/// <summary>The add-cup prop's saved record.</summary>
[ModelRegister(GameInfo.AppName)]
public class AddCupManager : MainFunPropManager<AddCupItemData>
{
    public override void OnInit()
    {
        base.OnInit();
        // A record saved without the list (or with a null one) starts an empty list.
        data.useAddCupLevels ??= new List<int>();
    }
}
