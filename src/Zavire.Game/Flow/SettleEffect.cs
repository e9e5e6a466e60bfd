using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Effects;
using Zavire.Game.Common;

namespace Zavire.Game.Flow;

/// <summary>The settlement effect both settlement windows show, one at a time, held by its instance id (−1 for none).</summary>
internal static class SettleEffect
{
    /// <summary>Shows the effect under <paramref name="parent"/> unless <paramref name="shownId"/> is one; answers the id now shown.</summary>
    public static int Show(int shownId, Transform parent)
    {
        if (shownId != -1)
            return shownId;
        var shown = SingleClass<EffectDefine>.Instance.ShowEffect(EffectDefine.GameSettleUIEffect, Vector3.Zero, Vector3.Zero, parent);
        return shown == EffectModule.NoEffect ? -1 : shown;
    }

    /// <summary>Closes the shown effect, if any; answers −1.</summary>
    public static int Close(int shownId)
    {
        if (shownId != -1)
            SingleClass<EffectDefine>.Instance.CloseEffect(shownId);
        return -1;
    }
}
