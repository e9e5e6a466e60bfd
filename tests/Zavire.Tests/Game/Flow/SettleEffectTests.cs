/*
 * Runs one scenario against the new and the classic settlement control: show the effect twice,
 * then close. An effect id of -1 stands for no effect, and an unchanged id after the second show
 * means that the first effect was kept.
 */
using Zavire.Engine;
using Zavire.Framework.Effects;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Tests.Framework.Effects;

namespace Zavire.Tests.Game.Flow;

/// <summary>Both settlement logics show the settlement effect once and take it away when their window closes.</summary>
public sealed class SettleEffectTests : IDisposable
{
    private readonly EffectWorld _world = new EffectWorld().WithRow(EffectDefine.GameSettleUIEffect, EffectType.Normal, "GameSettle", 0).Start();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Settlements => new() { "new", "classic" };

    [Theory]
    [MemberData(nameof(Settlements))]
    public void A_second_show_keeps_the_first_effect_and_the_close_takes_it_away(string settlement)
    {
        var parent = RectTransform.Create("effects", _world.UIRoot);
        // Both controls are reduced to the same three delegates, as their closing methods differ
        // in name. The id is a function so that each call reads the current value.
        var (show, close, id) = settlement == "new"
            ? ((Action)(() => NewGameSettleUICtrl.Instance.ShowGameSettleUIEff(parent)), (Action)NewGameSettleUICtrl.Instance.CloseUIBefore,
                (Func<int>)(() => NewGameSettleUICtrl.Instance.effectId))
            : (() => GameSettleUICtrl.Instance.ShowGameSettleUIEff(parent), GameSettleUICtrl.Instance.CloseBeforeUI, () => GameSettleUICtrl.Instance.effectId);

        show();
        var shown = id();
        show();

        Assert.NotEqual(-1, shown);
        Assert.Equal(shown, id());
        close();
        Assert.Equal(-1, id());
    }
}
