/*
 * Checks the text that TextValues writes for times, numbers and counts, by reading it back from
 * one label that lives on a test host.
 */
using Zavire.Engine;
using Zavire.Game.Screens.Toolkit;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class TextValuesTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Text _text = new SceneObject("Label").AddComponent<Text>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Minutes do not roll over into hours: 6000 seconds are 100 minutes and show as 100:00.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(65, "01:05")]
    [InlineData(119, "01:59")]
    [InlineData(6000, "100:00")]
    public void Seconds_show_as_minutes_and_seconds(int seconds, string shown)
    {
        TextValues.SetMinSec(_text, seconds);
        Assert.Equal(shown, _text.Value);
    }

    [Fact]
    public void A_label_keeps_its_string_while_it_shows_the_same_and_changes_with_the_value()
    {
        TextValues.SetNumber(_text, 1200);
        var shown = _text.Value;
        TextValues.SetNumber(_text, 1200);
        // Same compares references, so building an equal new string for the second 1200 would fail
        // here.
        Assert.Same(shown, _text.Value);

        TextValues.SetNumber(_text, -5);
        Assert.Equal("-5", _text.Value);
        TextValues.SetCount(_text, 2, 3);
        Assert.Equal("2/3", _text.Value);
        TextValues.Set(_text, "");
        Assert.Equal("", _text.Value);
        // A null label must be accepted; the check is simply that nothing is thrown.
        TextValues.SetNumber(null, 7);
    }
}
