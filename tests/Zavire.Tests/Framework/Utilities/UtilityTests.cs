/*
 * Covers text formatting and the conversion of pixels to physical lengths, including the exact
 * messages of the GameFrameworkException raised for bad input. Each test runs inside its own
 * TestHost, which Dispose ends.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Utilities;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Utilities;

public sealed class UtilityTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Format_fills_numbered_placeholders_in_the_process_culture()
    {
        Assert.Equal("a [1.5]", Utility.Text.Format("{0} [{1}]", "a", 1.5));
        Assert.Equal("3 ms", Utility.Text.Format("{0} ms", 3));
        Assert.Equal("x y z w", Utility.Text.Format("{0} {1} {2} {3}", "x", "y", "z", "w"));
        // The cast makes this one null argument, which prints as nothing; below, a cast to an
        // array makes the argument array itself null, which is refused.
        Assert.Equal("", Utility.Text.Format("{0}", (object?)null));
    }

    [Fact]
    public void Format_rejects_a_missing_format_or_argument_array()
    {
        Assert.Equal("Format is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Text.Format(null!, 1)).Message);
        Assert.Equal("Args is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Text.Format("{0}", (object?[])null!)).Message);
    }

    [Fact]
    public void The_converter_needs_a_dpi_and_divides_by_it()
    {
        // Must run before ScreenDpi is set, since the exception depends on the missing value.
        // Afterwards 192 / 96 gives 2 inches, and 96 pixels are one inch, or 2.54 cm.
        Assert.Equal("You must set screen DPI first.", Assert.Throws<GameFrameworkException>(() => Utility.Converter.GetInchesFromPixels(96)).Message);

        Utility.Converter.ScreenDpi = 96f;

        Assert.Equal(2f, Utility.Converter.GetInchesFromPixels(192f));
        Assert.Equal(2.54f, Utility.Converter.GetCentimetersFromPixels(96f), 5);
    }
}
