/*
 * Drives a ConsoleLogWriter over two in-memory writers and compares the lines each receives.
 * Information goes to the output, warnings and errors to the error writer behind a level prefix.
 * xUnit builds a new instance for every test case, so both writers start empty.
 */
using Zavire.Engine;

namespace Zavire.Desktop.Tests;

public sealed class ConsoleLogWriterTests
{
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    private static LogEntry Info(string text) => new(LogLevel.Info, text, "");

    private static string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Only the colour and bold tags go: in the third case the bare &lt; and the italic tags come
    /// through unchanged. Each message is written at two levels to show that both paths strip
    /// alike.
    /// </summary>
    [Theory]
    [InlineData("[00:24:12:538-]<color=#F1EB0C>[SDK:] </color>调用安卓isDebugVersion", "[00:24:12:538-][SDK:] 调用安卓isDebugVersion")]
    [InlineData("<color=#00FF00>[Report:]上报：OnNewEvent:key[<b>orbet_error</b>]</color>", "[Report:]上报：OnNewEvent:key[orbet_error]")]
    [InlineData("<color=#4688BC>[Fsm:]a < b and <i>c</i></color>", "[Fsm:]a < b and <i>c</i>")]
    [InlineData("no mark-up", "no mark-up")]
    public void Lines_lose_their_colour_and_bold_tags_and_keep_other_text(string message, string printed)
    {
        var writer = new ConsoleLogWriter(_output, _errors);

        writer.Write(Info(message));
        writer.Write(new LogEntry(LogLevel.Warning, message, ""));

        Assert.Equal([printed], Lines(_output));
        Assert.Equal(["warning: " + printed], Lines(_errors));
    }

    /// <summary>
    /// With true, the held "before" is released ahead of "after", and "later" is dropped once the
    /// switch turns off. With false, "before" and "after" are both lost, and only "later" prints
    /// when the switch turns on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quiet_writer_holds_information_until_the_switch_is_set_then_follows_it(bool on)
    {
        var writer = new ConsoleLogWriter(_output, _errors, quiet: true);

        writer.Write(Info("before"));
        // Errors pass a quiet writer at once, even while information is held.
        writer.Write(new LogEntry(LogLevel.Error, "failed", ""));
        Assert.Empty(Lines(_output));
        Assert.Equal(["error: failed"], Lines(_errors));

        writer.OnSwitchSet(on);
        writer.Write(Info("after"));
        Assert.Equal(on ? ["before", "after"] : [], Lines(_output));

        writer.OnSwitchSet(!on);
        writer.Write(Info("later"));
        Assert.Equal(on ? ["before", "after"] : ["later"], Lines(_output));
    }

    [Fact]
    public void A_writer_that_is_not_quiet_prints_information_whatever_the_switch()
    {
        var writer = new ConsoleLogWriter(_output, _errors);

        writer.OnSwitchSet(false);
        writer.Write(Info("shown"));

        Assert.Equal(["shown"], Lines(_output));
    }
}
