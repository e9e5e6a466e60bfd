/*
 * Drives one dropdown of three options through its value setters and compares what the listener
 * heard, the stored value and the caption.
 */
using Zavire.Testing;

namespace Zavire.Engine.Tests.UI;

public sealed class DropdownTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_value_stays_within_the_options_and_changes_are_reported_and_shown()
    {
        var obj = SceneObject.Create<RectTransform>("Dropdown");
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.CaptionText = obj.AddComponent<Text>();
        dropdown.Options = ["low", "mid", "high"];
        var changes = new List<int>();
        dropdown.OnValueChanged.AddListener(changes.Add);

        // Valid indexes are 0 to 2, so 9 must not reach the listener; the two writes together
        // report 2 just once.
        dropdown.Value = 9;
        dropdown.Value = 2;
        dropdown.SetValueWithoutNotify(0);

        Assert.Equal([2], changes);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("low", dropdown.CaptionText.Value);
    }
}
