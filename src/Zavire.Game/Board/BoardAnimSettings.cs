using Zavire.Framework.Logging;
using Zavire.Game.Tables;

namespace Zavire.Game.Board;

/// <summary>
/// The board's animation values as read from the settings record: speeds in canvas units per second, times in
/// seconds, heights in percent of the cup height. Immutable.
/// </summary>
public sealed record BoardAnimSettings(
    float BallupSpParam, float CupUpSpParam, float BallMoveSpParam, float CupMoveSpParam, float CupDownSpParam,
    float BallDownSpParam, float BallBoundUpParam, float BalldownBoundT, float CupUpH, float BallUpH, float CupMoveCupH,
    float CapDownT, float TapOpenT, float TapCloseT)
{
    /// <summary>The values the game ships with, used where the record is missing or a speed is unusable.</summary>
    public static readonly BoardAnimSettings Default = new(3000, 1500, 2400, 1800, 1500, 3000, 12, 0.12f, 12, 15, 20, 0.25f, 0.2f, 0.2f);

    /// <summary>The values of <paramref name="setting"/>; a missing record gives the defaults, a speed of 0 or less its default with an error line.</summary>
    public static BoardAnimSettings Read(SettingConfig? setting)
    {
        if (setting is null)
        {
            CLog.Warning("SettingConfig missing: the board uses its default animation values");
            return Default;
        }
        return new BoardAnimSettings(
            Speed(nameof(setting.BallupSpParam), setting.BallupSpParam, Default.BallupSpParam),
            Speed(nameof(setting.CupUpSpParam), setting.CupUpSpParam, Default.CupUpSpParam),
            Speed(nameof(setting.BallMoveSpParam), setting.BallMoveSpParam, Default.BallMoveSpParam),
            Speed(nameof(setting.CupMoveSpParam), setting.CupMoveSpParam, Default.CupMoveSpParam),
            Speed(nameof(setting.CupDownSpParam), setting.CupDownSpParam, Default.CupDownSpParam),
            Speed(nameof(setting.BallDownSpParam), setting.BallDownSpParam, Default.BallDownSpParam),
            setting.BallBoundUpParam,
            Math.Max(0, setting.BalldownBoundT) / 1000f,
            setting.CupUpH,
            setting.BallUpH,
            setting.CupMoveCupH,
            Math.Max(0, setting.CapDownT) / 1000f,
            Math.Max(0, setting.TapOpenT) / 1000f,
            Math.Max(0, setting.TapCloseT) / 1000f);
    }

    private static float Speed(string name, int value, float fallback)
    {
        if (value > 0)
            return value;
        CLog.Error($"SettingConfig.{name} = {value}: a move speed must be above 0; {fallback} is used");
        return fallback;
    }
}
