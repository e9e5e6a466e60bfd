/*
 * Checks that a JSON template can name the UI widgets by type and set their fields. The template
 * below is loaded under a made-up name and instantiated, and the fields are then read back from
 * the components on the root and its children.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

public sealed class UIComponentTypesTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Mixes the accepted notations on purpose: vectors as number arrays, and colours both as a hex
    /// string and as an array of four bytes. ReverseMark has no fields, so a bare type entry is
    /// covered too.
    /// </summary>
    private const string Button = """
        {
          "name": "Btn",
          "transform": { "SizeDelta": [300, 120] },
          "components": [
            { "type": "Image" },
            { "type": "Button" },
            { "type": "ButtonScale", "fields": { "pressedScale": [0.9, 0.9, 1], "showHover": true } }
          ],
          "children": [
            { "name": "Label", "components": [
                { "type": "Text", "fields": { "Value": "Play" } },
                { "type": "TextVerticalGradientTwoColor", "fields": { "topColor": "#FFF6A0", "bottomColor": [255, 138, 31, 255], "center": 0.4 } },
                { "type": "TextVerticalGradientThreeColor", "fields": { "MultiplyTextColor": true } } ] },
            { "name": "Hole", "components": [ { "type": "ReverseMark" }, { "type": "AdaptiveBangs", "fields": { "IsDoubleEnded": true } } ] }
          ]
        }
        """;

    [Fact]
    public void Templates_name_the_widgets_and_set_their_fields_once_registered()
    {
        // Has to come before the template is instantiated, because it makes the widget type names
        // known to the loader.
        UIComponentTypes.Register();
        var root = TemplateLoader.FromJson(Button, "PlayButton")!.Instantiate();

        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), root.GetComponent<ButtonScale>()!.pressedScale);
        Assert.True(root.GetComponent<ButtonScale>()!.showHover);
        var gradient = root.Transform.Find("Label")!.SceneObject.GetComponent<TextVerticalGradientTwoColor>()!;
        // The hex colour FFF6A0 gives 255, 246, 160; as it has no alpha digits, alpha becomes 255.
        Assert.Equal((new Color32(255, 246, 160, 255), new Color32(255, 138, 31, 255), 0.4f), (gradient.topColor, gradient.bottomColor, gradient.center));
        Assert.True(root.Transform.Find("Label")!.SceneObject.GetComponent<TextVerticalGradientThreeColor>()!.MultiplyTextColor);
        Assert.NotNull(root.Transform.Find("Hole")!.SceneObject.GetComponent<ReverseMark>());
        Assert.True(root.Transform.Find("Hole")!.SceneObject.GetComponent<AdaptiveBangs>()!.IsDoubleEnded);
    }
}
