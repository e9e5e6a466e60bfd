/*
 * Checks how the settings record becomes the board's animation values. A faulty speed or a missing
 * record must not stop the board: defaults step in and a logged line names the cause.
 */
using Zavire.Game.Board;
using Zavire.Testing;

namespace Zavire.Tests.Game.Board;

public sealed class BoardAnimSettingsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Times_are_read_in_seconds_and_a_speed_of_zero_or_less_is_replaced_with_an_error_line()
    {
        var setting = BoardWorld.ShippedSettings();
        // Zero and a negative number are the two refused kinds. BallupSpParam stays at its shipped
        // 3000, which shows that valid speeds are not replaced along with the bad ones.
        setting.BallMoveSpParam = 0;
        setting.CupDownSpParam = -5;

        var anim = BoardAnimSettings.Read(setting);

        Assert.Equal(BoardAnimSettings.Default.BallMoveSpParam, anim.BallMoveSpParam);
        Assert.Equal(BoardAnimSettings.Default.CupDownSpParam, anim.CupDownSpParam);
        Assert.Equal(3000, anim.BallupSpParam);
        Assert.Equal(0.12f, anim.BalldownBoundT, 5);
        Assert.Equal(0.25f, anim.CapDownT, 5);
        Assert.True(_host.Lines.Contains("SettingConfig.BallMoveSpParam = 0"));
        Assert.True(_host.Lines.Contains("SettingConfig.CupDownSpParam = -5"));
    }

    [Fact]
    public void Without_a_settings_record_the_board_moves_at_its_default_values()
    {
        // The shared Default instance itself is returned, not an equal copy.
        Assert.Same(BoardAnimSettings.Default, BoardAnimSettings.Read(null));
        Assert.True(_host.Lines.Contains("SettingConfig missing"));
    }
}
