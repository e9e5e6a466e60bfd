/*
 * Draws each information page on a test host through ConsolePages and compares the text beside
 * each row label with the expected value. Clicks go through simulated pointer input, so buttons
 * and toggles are exercised as well as rows. Sensor pages run either on the host's default
 * sensors, which stay off, or on SwitchingSensors, registered as a service before the page is
 * opened.
 */
using Zavire.Debug.Information;
using Zavire.Debug.Tools;
using Zavire.Engine;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Debug.Pages;

public sealed class InformationPageTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_environment_page_tells_the_build_the_encryption_and_the_channel()
    {
        // Set before the page is built, because ConsolePages already draws a first frame in its
        // constructor.
        AppSetting.EPlatformType = EReleasePlatform.RPGoogle;
        var pages = new ConsolePages(_test, new EnvironmentInformationWindow());

        Assert.Equal("<b>Environment Information</b>", pages.Texts[0]);
        Assert.Equal("是", pages.Value("资源是否加密："));
        // The release flag is not set by the test, so the expected text is worked out from it.
        Assert.Equal(GlobalData.IsReleaseVersion ? "True" : "False", pages.Value("正式包："));
        Assert.Equal("RPGoogle", pages.Value("发布渠道："));
    }

    [Fact]
    public void The_quality_grid_switches_the_level_with_the_toggle_flag_and_the_current_level_does_nothing()
    {
        var quality = QualitySettings.For(_test.Host);
        var changes = new List<(string, bool)>();
        quality.Changed += (level, expensive) => changes.Add((level.Name, expensive));
        var pages = new ConsolePages(_test, new QualityInformationWindow());
        // The starting level must not be the first name: clicking Names[0] below would then change
        // nothing and the recorded list would lack its first entry.
        var current = quality.Names[quality.Current];
        Assert.Equal(current, pages.Value("Current Quality Level"));

        // This name is drawn twice, as the row's value and in the grid. Click takes the last match
        // drawn, which is the grid button.
        pages.Click(current);
        Assert.Empty(changes);

        pages.Click(quality.Names[0]);
        // The toggle only affects later switches, so the first recorded change carries false and
        // the second true.
        pages.Click("Apply expensive changes on quality level change.");
        pages.Click(quality.Names[1]);

        Assert.Equal([(quality.Names[0], false), (quality.Names[1], true)], changes);
        Assert.Equal(quality.Names[1], pages.Value("Current Quality Level"));
    }

    [Fact]
    public void Enabling_the_gyroscope_on_a_desktop_leaves_it_off_with_only_its_enabled_row()
    {
        var pages = new ConsolePages(_test, new InputGyroscopeInformationWindow());

        pages.Click("Enable");

        Assert.Equal("False", pages.Value("Enabled"));
        // The last text is the row's value and the one before it is its label, so this proves that
        // no reading is drawn after the Enabled row.
        Assert.Equal("Enabled", pages.Texts[^2]);
    }

    [Fact]
    public void A_gyroscope_that_switches_on_shows_its_readings_in_the_same_pass_and_disable_removes_them()
    {
        _test.Host.Services.Register<Sensors>(new SwitchingSensors());
        var pages = new ConsolePages(_test, new InputGyroscopeInformationWindow());

        pages.Click("Enable");

        Assert.Equal("True", pages.Value("Enabled"));
        Assert.Equal("0.02", pages.Value("Update Interval"));
        // The fixed attitude is a turn of π/6 about Z, shown as Euler angles in degrees, hence 30.
        Assert.Equal("(0.00, 0.00, 30.00)", pages.Value("Attitude"));
        Assert.Equal("(0.00, -9.81, 0.00)", pages.Value("Gravity"));
        Assert.Equal("(1.00, 2.00, 3.00)", pages.Value("User Acceleration"));
        pages.Click("Disable");
        Assert.Equal("Enabled", pages.Texts[^2]);
    }

    [Fact]
    public void A_compass_that_switches_on_shows_its_headings()
    {
        _test.Host.Services.Register<Sensors>(new SwitchingSensors());
        var pages = new ConsolePages(_test, new InputCompassInformationWindow());

        pages.Click("Enable");

        // The timestamp has to stay a double: near 1.77 billion a float moves in steps of 128 and
        // would lose the quarter second.
        Assert.Equal(("5", "123.5", "(10.00, 20.00, 30.00)", "1767139200.25", "125"),
            (pages.Value("Heading Accuracy"), pages.Value("Magnetic Heading"), pages.Value("Raw Vector"), pages.Value("Timestamp"), pages.Value("True Heading")));
    }

    [Theory]
    [InlineData(LocationServiceStatus.Initializing, false)]
    [InlineData(LocationServiceStatus.Failed, false)]
    [InlineData(LocationServiceStatus.Running, true)]
    public void The_location_fix_shows_only_while_the_service_runs(LocationServiceStatus status, bool shown)
    {
        _test.Host.Services.Register<Sensors>(new SwitchingSensors { Location = status });
        var pages = new ConsolePages(_test, new InputLocationInformationWindow());

        Assert.Equal(status.ToString(), pages.Value("Status"));
        Assert.Equal(shown, pages.Texts.Contains("Latitude"));
        // Value fails the test when a label is missing, so the readings are looked up only for the
        // running case.
        if (shown)
            Assert.Equal(("48.85", "2.35", "35", "1767139200.25"), (pages.Value("Latitude"), pages.Value("Longitude"), pages.Value("Altitude"), pages.Value("Timestamp")));
    }

    [Fact]
    public void A_desktop_has_no_touches()
    {
        var pages = new ConsolePages(_test, new InputTouchInformationWindow());

        Assert.Equal("False", pages.Value("Touch Supported"));
        Assert.Equal("0", pages.Value("Touch Count"));
        // An empty string means that the row exists but draws no text beside its label.
        Assert.Equal("", pages.Value("Touches"));
    }

    [Fact]
    public void The_scene_page_counts_build_indices_in_registration_order()
    {
        _test.Host.Scenes.Register("Launch", _ => { });
        _test.Host.Scenes.Register("Main", _ => { });
        _test.Host.Scenes.Load("Main");
        var pages = new ConsolePages(_test, new SceneInformationWindow());

        Assert.Equal("Main", pages.Value("Active Scene Name"));
        // Indices start at 0, so Launch is 0 and Main, registered second, is 1.
        Assert.Equal("1", pages.Value("Active Scene Build Index"));
        Assert.Equal("2", pages.Value("Scene Count In Build Settings"));
    }

    [Fact]
    public void The_operations_page_says_operations_are_to_come()
    {
        var pages = new ConsolePages(_test, new OperationsWindow());

        // The whole list is compared, so any further text on this page fails the test.
        Assert.Equal(["<b>Operations</b>", "<b>敬请期待</b>"], pages.Texts);
    }

    /// <summary>Sensors of a phone that switch at once and give fixed readings.</summary>
    private sealed class SwitchingSensors : Sensors
    {
        /// <summary>
        /// Both sensors start off and change only through the setters below, which take effect at
        /// once, unlike a desktop where enabling is ignored.
        /// </summary>
        private bool _gyroscope;
        private bool _compass;

        public LocationServiceStatus Location { get; init; }

        public override LocationServiceStatus LocationStatus => Location;

        public override LocationReading LastLocation => new(48.85f, 2.35f, 35f, 5f, 3f, 1767139200.25);

        public override bool GyroscopeEnabled => _gyroscope;

        /// <summary>
        /// Rotation rates are zero here; the attitude and the last vector, the user acceleration,
        /// are the values the gyroscope test reads.
        /// </summary>
        public override GyroscopeReading Gyroscope => new(0.02f, System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI / 6),
            new(0f, -9.81f, 0f), System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero, new(1f, 2f, 3f));

        public override bool CompassEnabled => _compass;

        public override CompassReading Compass => new(5f, 123.5f, new(10f, 20f, 30f), 1767139200.25, 125f);

        public override void SetGyroscopeEnabled(bool on) => _gyroscope = on;

        public override void SetCompassEnabled(bool on) => _compass = on;
    }
}
