/*
 * Pins two fixed answers of EffectDefine: id -1 lasts 0 without any host being set up, and the
 * decoration list keeps its order.
 */
using Zavire.Game.Common;

namespace Zavire.Tests.Game.Common;

public sealed class EffectDefineTests
{
    [Fact]
    public void No_instance_lasts_nothing_without_asking_the_effect_module() =>
        Assert.Equal(0f, new EffectDefine().GetEffectTime(-1));

    [Fact]
    public void The_plant_decorations_are_the_left_then_the_right_one() =>
        Assert.Equal([EffectDefine.plantEffect_L, EffectDefine.plantEffect_R], EffectDefine.plantEffect);
}
