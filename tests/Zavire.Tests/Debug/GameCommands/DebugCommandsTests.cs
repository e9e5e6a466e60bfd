/*
 * Runs the game's debug commands by name, as the console's GM page would, and checks their effect
 * on the level control. The constructor adds a console first, because functions registered without
 * one are ignored; each test then registers the commands and invokes one with a text as input. In
 * a release build no commands are registered, so the tests that invoke one return early.
 */
using Zavire.Debug.GameCommands;
using Zavire.Debug;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Levels;
using Zavire.Testing;

namespace Zavire.Tests.Debug.GameCommands;

public sealed class DebugCommandsTests : IDisposable
{
    private readonly TestHost _host = new();

    // The commands land on the console's GM page, which exists only beside a console frame.
    public DebugCommandsTests() => new SceneObject("console").AddComponent<DebuggerSystem>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_debug_build_registers_the_eleven_commands_in_order()
    {
        DebugCommands.Register();

        Assert.Equal(GlobalData.IsReleaseVersion ? 0 : 11, DebugCostomControl.Functions.Count);
        if (!GlobalData.IsReleaseVersion)
            Assert.Equal("点击跳转关卡(点击前请先在上方输入框输入数值)", DebugCostomControl.Functions[0].functionName);
    }

    /// <summary>
    /// Starting from 100 coins: "25" gives 125, "abc" is no number and leaves 100, "-500" would
    /// give -400 and stops at 0, and the largest int would overflow and stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("25", 125)]
    [InlineData("abc", 100)]
    [InlineData("-500", 0)]
    [InlineData("2147483647", int.MaxValue)]
    public void The_coin_command_adds_whole_numbers_and_clamps_instead_of_overflowing(string input, int coins)
    {
        if (GlobalData.IsReleaseVersion)
            return;
        DebugCommands.Register();
        ControlBase<LevelControl>.I.CoinNum = 100;

        DebugCostomControl.Invoke("点击增加金币(不会即时刷新显示)", input);

        Assert.Equal(coins, ControlBase<LevelControl>.I.CoinNum);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("0")]
    [InlineData("-2")]
    public void The_jump_command_does_nothing_while_the_in_level_screen_is_closed(string input)
    {
        if (GlobalData.IsReleaseVersion)
            return;
        DebugCommands.Register();
        // The index is read before the command, so the test does not depend on the level the
        // control starts with.
        var before = ControlBase<LevelControl>.I.CurLevelIndex;

        DebugCostomControl.Invoke("点击跳转关卡(点击前请先在上方输入框输入数值)", input);

        // A null screen shows that the command had nothing to act on and did not open the screen
        // itself.
        Assert.Null(SingleClass<MainFunUICtrl>.Instance.mainFunUI);
        Assert.Equal(before, ControlBase<LevelControl>.I.CurLevelIndex);
    }
}
