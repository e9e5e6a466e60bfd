/*
 * Tests the static helpers that turn raw readings into row text, without drawing a page. Cases
 * supplies pairs of a delegate and its expected string to one theory, and two separate facts cover
 * length and quality names. Number formats depend on the current culture, so the constructor fixes
 * it for each case and Dispose restores it.
 */
using System.Globalization;
using System.Numerics;
using Zavire.Debug.Information;
using Zavire.Engine;
using Zavire.Framework.Utilities;
using Zavire.Testing;

namespace Zavire.Tests.Debug.Pages;

public sealed class InformationTextTests : IDisposable
{
    private readonly TestHost _test = new();
    /// <summary>
    /// Captured by the initialiser, which runs before the constructor body switches to en-US;
    /// reading it later would save the wrong culture.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public InformationTextTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _test.Dispose();
    }

    /// <summary>
    /// Each case holds a delegate, not a finished string, so the helper runs inside the test, after
    /// the constructor has set the culture and the host exists. A string built here would use
    /// whatever culture was current during data collection.
    /// </summary>
    public static TheoryData<Func<string>, string> Cases()
    {
        var touch = new TouchReading(new Vector2(1, 2), new Vector2(0.5f, 0), new Vector2(1, 2), 1f, PointerPhase.Moved);
        // Differs from the first touch only in phase and pressure, so the joined text shows that
        // each touch prints its own last two fields.
        var lift = touch with { Phase = PointerPhase.Ended, Pressure = 0.25f };
        // The cases sit on the edges: battery -1 is unavailable while 0 is a real 0%, sleep
        // timeouts -1 and -2 are special while 30 is printed as it is, and a time scale of 1
        // divides slower from faster. Shader levels are split into tens and units, so 35 reads
        // 3.5. Empty lists give an empty string, and "; " stands only between items.
        return new TheoryData<Func<string>, string>
        {
            { () => SystemInformationWindow.BatteryLevelText(-1f), "Unavailable" },
            { () => SystemInformationWindow.BatteryLevelText(0f), "0%" },
            { () => SystemInformationWindow.BatteryLevelText(1f), "100%" },
            { () => SystemInformationWindow.BatteryLevelText(0.85f), "85%" },
            { () => ScreenInformationWindow.ResolutionText(new DisplayMode(1080, 2340, 60)), "1080 x 2340 @ 60Hz" },
            { () => ScreenInformationWindow.ResolutionListText([new(540, 960, 60), new(1080, 1920, 30)]), "540 x 960 @ 60Hz; 1080 x 1920 @ 30Hz" },
            { () => ScreenInformationWindow.ResolutionListText([]), "" },
            { () => ScreenInformationWindow.RectListText([]), "" },
            { () => ScreenInformationWindow.SleepTimeoutText(-1), "Never Sleep" },
            { () => ScreenInformationWindow.SleepTimeoutText(-2), "System Setting" },
            { () => ScreenInformationWindow.SleepTimeoutText(30), "30" },
            { () => GraphicsInformationWindow.ShaderModelText(50), "Shader Model 5.0" },
            { () => GraphicsInformationWindow.ShaderModelText(35), "Shader Model 3.5" },
            { () => GraphicsInformationWindow.ShaderModelText(45), "Shader Model 4.5" },
            { () => TimeInformationWindow.TimeScaleText(0f), "0 [Pause]" },
            { () => TimeInformationWindow.TimeScaleText(0.5f), "0.5 [Slower]" },
            { () => TimeInformationWindow.TimeScaleText(1f), "1 [Normal]" },
            { () => TimeInformationWindow.TimeScaleText(2f), "2 [Faster]" },
            { () => InputTouchInformationWindow.TouchListText([]), "" },
            { () => EnvironmentInformationWindow.LanguageName(CultureInfo.GetCultureInfo("zh-Hans-CN")), "Chinese (Simplified)" },
            { () => EnvironmentInformationWindow.LanguageName(CultureInfo.GetCultureInfo("en-US")), "English" },
            { () => EnvironmentInformationWindow.LanguageName(CultureInfo.InvariantCulture), "Unknown" },
            { () => InputTouchInformationWindow.TouchListText([touch, lift]), "(1.00, 2.00), (0.50, 0.00), (1.00, 2.00), 1, Moved; (1.00, 2.00), (0.50, 0.00), (1.00, 2.00), 0.25, Ended" },
            { () => InputAccelerationInformationWindow.AccelerationEventListText([]), "" },
            { () => InputAccelerationInformationWindow.AccelerationEventListText([new(new Vector3(0, -1, 0), 0.02f), new(Vector3.Zero, 0.5f)]), "(0.00, -1.00, 0.00), 0.02; (0.00, 0.00, 0.00), 0.5" },
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Text_helpers_write_the_row_values(Func<string> text, string expected) => Assert.Equal(expected, text());

    [Fact]
    public void A_length_row_reads_pixels_inches_and_centimetres_once_the_dpi_is_set()
    {
        // Must come before the DPI is set, since the unset state is what it checks.
        Assert.Equal("Unavailable", ScreenInformationWindow.LengthText(960));

        Utility.Converter.ScreenDpi = 96f;

        // 960 pixels at 96 per inch are 10 inches, and 10 × 2.54 is 25.4 centimetres.
        Assert.Equal("960 px / 10.00 in / 25.40 cm", ScreenInformationWindow.LengthText(960));
    }

    [Fact]
    public void A_quality_index_outside_the_names_reads_empty()
    {
        // 3 lies past the end and -1 before the start; both give an empty text instead of an
        // exception.
        Assert.Equal("", QualityInformationWindow.LevelName(["Fast"], 3));
        Assert.Equal("", QualityInformationWindow.LevelName(["Fast"], -1));
        Assert.Equal("Fast", QualityInformationWindow.LevelName(["Fast"], 0));
    }
}
