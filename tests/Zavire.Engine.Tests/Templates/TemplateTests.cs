/*
 * Checks that JSON templates turn into trees of scene objects with the right names, layout,
 * component values and references. A test parses its text with TemplateLoader, calls Instantiate
 * on the result and reads the values back from the objects, from the log or from a drawn frame.
 * Component types defined here have to be registered with ComponentTypes before a template that
 * names them is loaded, and sprites are looked up by atlas through SpriteAtlasManager. xUnit
 * builds a new instance of the class for each test case, so each one runs on its own host.
 */
using System.Numerics;
using Zavire.Engine.Tests.UI;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Templates;

public sealed class TemplateTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A game-side component with the kinds of fields window templates set.</summary>
    public sealed class Outlets : Component
    {
        /// <summary>
        /// The name matches the JSON key letter for letter, and the default differs from the
        /// template's 1.5, so the test can tell that the field was really set.
        /// </summary>
        public float durationThreshold = 0.7f;
        public List<Entry> OutletInfos = new();
        public Image? Icon;
        public bool AwokeWithIcon;

        /// <summary>
        /// A plain class rather than a component: the loader has to create each entry from a JSON
        /// object inside an array and resolve the reference it holds.
        /// </summary>
        public sealed class Entry
        {
            public string Name = "";
            public SceneObject? Object;
        }

        /// <summary>
        /// Records whether Icon was already filled at the moment of waking, which can't be told
        /// afterwards from the field alone.
        /// </summary>
        protected internal override void Awake() => AwokeWithIcon = Icon is not null;
    }

    /// <summary>
    /// The root's "name" loses to the name passed to the loader. A "ref" is a path from the root,
    /// and both refs here point at children that come later in the text, so references can only be
    /// resolved once the whole tree has been built.
    /// </summary>
    private const string Window = """
        {
          "name": "ignored",
          "transform": { "SizeDelta": [600, 400] },
          "components": [
            { "type": "Image", "fields": { "Color": "#336699", "Type": "Sliced", "RaycastTarget": false } },
            { "type": "Outlets", "fields": {
                "durationThreshold": 1.5,
                "Icon": { "ref": "Content/Icon" },
                "OutletInfos": [ { "Name": "btnClose", "Object": { "ref": "Close" } } ] } }
          ],
          "children": [
            { "name": "Content", "transform": { "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [-20, -20] },
              "children": [
                { "name": "Icon", "components": [ { "type": "Image", "fields": { "Sprite": "Common/coin" } } ] },
                { "name": "Label", "active": false, "components": [ { "type": "Text", "fields": { "Value": "Hello", "FontSize": 32, "Alignment": "MiddleCenter" } } ] }
              ] },
            { "name": "Close", "transform": { "AnchoredPosition": [280, 180], "SizeDelta": [60, 60] },
              "components": [ { "type": "Image" }, { "type": "Button", "fields": { "Interactable": false } } ] }
          ]
        }
        """;

    /// <summary>
    /// Registers the component type and the atlas first, so that "Outlets" and "Common/coin" (atlas
    /// name, then sprite name) can both be found when the window is built.
    /// </summary>
    private Template Load()
    {
        ComponentTypes.Register<Outlets>();
        var atlas = new SpriteAtlas("Common");
        atlas.Add(Sprite.FromTexture(new Texture2D(16, 16, "coin"), "coin"));
        SpriteAtlasManager.Register(atlas);
        return TemplateLoader.FromJson(Window, "SettingsUI")!;
    }

    [Fact]
    public void A_template_instantiates_with_its_named_children_and_component_values()
    {
        var canvas = UiScene.Canvas();
        var root = Load().Instantiate(canvas.Transform);

        Assert.Equal("SettingsUI", root.Name);
        Assert.Equal("Canvas/SettingsUI", root.Path);
        var rt = Assert.IsType<RectTransform>(root.Transform);
        Assert.Equal(new Vector2(600, 400), rt.Size);
        var image = root.GetComponent<Image>()!;
        Assert.Equal(ImageType.Sliced, image.Type);
        Assert.False(image.RaycastTarget);
        // 0x33 is 51, and 51 / 255 gives a red of 0.2.
        Assert.Equal(0x33 / 255f, image.Color.R, 3);

        var content = (RectTransform)rt.Find("Content")!;
        // The anchors span the whole 600 by 400 parent, so SizeDelta is added to the parent's
        // size: 600 - 20 = 580 and 400 - 20 = 380.
        Assert.Equal(new Vector2(580, 380), content.Size);
        Assert.Equal("coin", content.Find("Icon")!.SceneObject.GetComponent<Image>()!.Sprite!.Name);
        var label = content.Find("Label")!.SceneObject;
        Assert.False(label.IsActiveSelf);
        Assert.Equal(32, label.GetComponent<Text>()!.FontSize);
        Assert.Equal(TextAnchor.MiddleCenter, label.GetComponent<Text>()!.Alignment);
        Assert.False(rt.Find("Close")!.SceneObject.GetComponent<Button>()!.Interactable);

        var outlets = root.GetComponent<Outlets>()!;
        Assert.Equal(1.5f, outlets.durationThreshold);
        Assert.True(outlets.AwokeWithIcon); // fields are set before the components wake
        // The field's type is Image, so the reference to an object yields that object's Image
        // component; the two are compared through the object they share.
        Assert.Same(content.Find("Icon")!.SceneObject, outlets.Icon!.SceneObject);
        Assert.Equal("btnClose", outlets.OutletInfos.Single().Name);
        Assert.Same(rt.Find("Close")!.SceneObject, outlets.OutletInfos[0].Object);
    }

    [Fact]
    public void Each_copy_is_independent_and_can_be_placed_at_a_position()
    {
        var template = Load();
        var a = template.Instantiate();
        var b = template.Instantiate(new Vector3(10, 20, 0), Quaternion.Identity);

        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(10, 20, 0), b.Transform.Position);
        // Recolouring one copy must not show in the other, which it would if copies shared their
        // components.
        a.GetComponent<Image>()!.Color = Color.Red;
        Assert.NotEqual(Color.Red, b.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_sprite_from_an_atlas_that_is_not_loaded_yet_arrives_when_the_atlas_does_and_nothing_is_drawn_in_its_place_meanwhile()
    {
        Action<SpriteAtlas>? deliver = null;
        // The request is not answered here. Its callback is kept, so the test decides when the
        // atlas arrives and can look at the image in between.
        SpriteAtlasManager.AtlasRequested += (_, cb) => deliver = cb;
        var template = TemplateLoader.FromJson("""{"name":"x","components":[{"type":"Image","fields":{"Sprite":"Late/star"}}]}""", "Star")!;
        var canvas = UiScene.Canvas();

        var image = template.Instantiate(canvas.Transform).GetComponent<Image>()!;
        Assert.Null(image.Sprite);
        Assert.Empty(_host.Frame().For(image.SceneObject.Path)); // no plain rectangle where the star goes

        var atlas = new SpriteAtlas("Late");
        atlas.Add(Sprite.FromTexture(new Texture2D(4, 4), "star"));
        // Handing over the atlas fills in the sprite on the existing image; the template is not
        // instantiated again.
        deliver!(atlas);
        Assert.Equal("star", image.Sprite!.Name);
        Assert.Single(_host.Frame().For(image.SceneObject.Path));
    }

    [Fact]
    public void An_image_without_a_sprite_in_its_template_draws_its_plain_rectangle_at_once()
    {
        // No "Sprite" field means there is nothing to wait for. This is the counterpart of the
        // late atlas above, where an image with a null sprite must stay undrawn.
        var template = TemplateLoader.FromJson("""{"name":"x","components":[{"type":"Image","fields":{"Color":"#000000"}}]}""", "Dim")!;

        var image = template.Instantiate(UiScene.Canvas().Transform).GetComponent<Image>()!;

        Assert.Single(_host.Frame().For(image.SceneObject.Path));
    }

    /// <summary>
    /// The four cases are an unknown component type, an unknown field ("Colour" for "Color"), a
    /// value that can't be parsed and a reference to a path that doesn't exist.
    /// </summary>
    [Theory]
    [InlineData("""{"components":[{"type":"NoSuchThing"}]}""", "not registered")]
    [InlineData("""{"components":[{"type":"Image","fields":{"Colour":"#fff"}}]}""", "no settable field 'Colour'")]
    [InlineData("""{"components":[{"type":"Image","fields":{"Color":"teal-ish"}}]}""", "bad value")]
    [InlineData("""{"components":[{"type":"Button","fields":{"TargetGraphic":{"ref":"Nope"}}}]}""", "no object at 'Nope'")]
    public void Bad_template_data_is_logged_and_the_rest_still_builds(string json, string expected)
    {
        var root = TemplateLoader.FromJson(json, "Broken")!.Instantiate();

        Assert.True(root.IsActiveInHierarchy);
        // The second argument prints the recorded log when the check fails, so the message that
        // did appear can be seen.
        Assert.True(_host.Lines.Contains(expected), string.Join("\n", _host.Lines.Messages));
    }

    [Fact]
    public void Texts_that_name_the_same_font_share_one_font()
    {
        var template = TemplateLoader.FromJson("""
            {"children":[
              {"name":"A","components":[{"type":"Text","fields":{"Font":"DejaVu Sans","Value":"a"}}]},
              {"name":"B","components":[{"type":"Text","fields":{"Font":"DejaVu Sans","Value":"b"}}]}]}
            """, "Labels")!;

        var root = template.Instantiate();

        var a = root.Transform.Find("A")!.SceneObject.GetComponent<Text>()!.Font;
        Assert.Same(a, root.Transform.Find("B")!.SceneObject.GetComponent<Text>()!.Font);
        // Distinct keeps the first occurrence, so the Latin family stays in front even if the
        // default families list it again.
        Assert.Equal(new[] { FontLibrary.LatinFamily }.Concat(FontLibrary.DefaultFamilies).Distinct(), a!.Chain);
    }

    [Fact]
    public void Text_that_is_not_a_json_object_gives_no_template()
    {
        // The first text is cut off in the middle. The second is valid JSON, but its root is an
        // array, and a template needs an object.
        Assert.Null(TemplateLoader.FromJson("[1, 2", "Bad"));
        Assert.Null(TemplateLoader.FromJson("[]", "Array"));
        Assert.NotNull(TemplateLoader.FromBytes("\uFEFF{\"name\":\"a\"}"u8.ToArray(), "Bom"));
    }

    [Fact]
    public void Tags_come_from_the_template_and_the_first_active_tagged_object_is_found()
    {
        // "Off" comes first and has the same tag but is inactive, so the search has to pass over
        // it and return "Canvas".
        var canvas = TemplateLoader.FromJson("""
            {"name":"Root","children":[{"name":"Off","tag":"GFUICanvas","active":false},{"name":"Canvas","tag":"GFUICanvas"}]}
            """, "Root")!.Instantiate();

        Assert.Same(canvas.Transform.Find("Canvas")!.SceneObject, SceneObject.FindWithTag("GFUICanvas"));
        Assert.Null(SceneObject.FindWithTag("Nothing"));
        Assert.Equal("Untagged", canvas.Tag);
    }

    public sealed class AnyReference : Component
    {
        /// <summary>
        /// Typed as the general EngineObject, so the reference gives the scene object itself and
        /// not one of its components.
        /// </summary>
        public EngineObject? Object;
    }

    [Fact]
    public void A_field_of_any_engine_object_takes_a_reference_to_an_object_of_the_tree()
    {
        ComponentTypes.Register<AnyReference>();

        var root = TemplateLoader.FromJson("""
            {"name":"Root","components":[{"type":"AnyReference","fields":{"Object":{"ref":"Child"}}}],"children":[{"name":"Child"}]}
            """, "Root")!.Instantiate();

        Assert.Same(root.Transform.Find("Child")!.SceneObject, root.GetComponent<AnyReference>()!.Object);
    }

    /// <summary>
    /// Counts the lifecycle calls, so that a call made too early or twice shows up as a wrong
    /// number.
    /// </summary>
    public sealed class EnableCounter : Component
    {
        public int Awakes;
        public int Enables;
        public int Disables;

        protected internal override void Awake() => Awakes++;

        protected internal override void OnEnable() => Enables++;

        protected internal override void OnDisable() => Disables++;
    }

    [Fact]
    public void A_copy_asked_for_inactive_wakes_and_enables_its_components_only_when_shown()
    {
        ComponentTypes.Register<EnableCounter>();
        var template = TemplateLoader.FromJson("""{"name":"Root","children":[{"name":"Child","components":[{"type":"EnableCounter"}]}]}""", "Root")!;

        // The counter sits on a child while only the root is inactive, so waking has to depend on
        // the whole chain of parents.
        var root = template.Instantiate(null, false, activate: false);
        var counter = root.Transform.Find("Child")!.SceneObject.GetComponent<EnableCounter>()!;

        Assert.False(root.IsActiveSelf);
        Assert.Equal((0, 0, 0), (counter.Awakes, counter.Enables, counter.Disables));
        root.SetActive(true);
        // Showing the root brings exactly one Awake and one OnEnable to the child.
        Assert.Equal((1, 1, 0), (counter.Awakes, counter.Enables, counter.Disables));
    }
}
