/*
 * Checks that reuse of built meshes neither hides a change nor repeats work for a still graphic.
 * The constructor makes an image and a text under a shared CanvasGroup, both with a Shadow. One
 * test changes a single input after some frames and compares the draw commands before and after.
 * The other counts ModifyMesh calls on an effect that reports its inputs and on one that does not.
 */
using System.Numerics;

namespace Zavire.Engine.Tests.UI;

/// <summary>A graphic's built mesh is drawn again while nothing it came from changed, and any change shows on the next frame.</summary>
public sealed class UIMeshCacheTests : IDisposable
{
    private readonly Zavire.Testing.TestHost _host = new();
    private readonly RectTransform _group;
    private readonly RectTransform _image;
    private readonly RectTransform _text;

    public UIMeshCacheTests()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        _group = RectTransform.Create("Group", canvas);
        _group.SceneObject.AddComponent<CanvasGroup>();
        _image = RectTransform.Create("Image", _group);
        _image.SizeDelta = new Vector2(100, 40);
        // The texture's name is what the sprite case checks later, since both textures have the
        // same size and colour.
        _image.SceneObject.AddComponent<Image>().Sprite = Sprite.FromTexture(Texture2D.Filled(4, 4, Color.White, "first"));
        _image.SceneObject.AddComponent<Shadow>();
        _text = RectTransform.Create("Text", _group);
        _text.SizeDelta = new Vector2(300, 60);
        _text.AnchoredPosition = new Vector2(0, 200);
        var text = _text.SceneObject.AddComponent<Text>();
        text.Value = "Still";
        text.FontSize = 30;
        _text.SceneObject.AddComponent<Shadow>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Copies the commands into a list of its own, so those taken before a change can be compared
    /// with the next frame's. The shadow comes first and the graphic itself last.
    /// </summary>
    private List<RenderCommand> Drawn(RectTransform rt) => UISystem.Of(_host.Host).RenderList.For(rt.SceneObject.Path).ToList();

    /// <summary>
    /// These names select a case in both switches of the test. Neither switch has a default, so a
    /// new name needs a case in each.
    /// </summary>
    public static TheoryData<string> Changes => new() { "colour", "text", "sprite", "size", "position", "parent alpha", "effect field", "effect off" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_shows_on_the_next_frame(string change)
    {
        // The meshes have been built and drawn before the change, so a stale one would be noticed.
        _host.Step(2);
        var image = _image.SceneObject.GetComponent<Image>()!;
        var shadow = _image.SceneObject.GetComponent<Shadow>()!;
        var before = Drawn(_image);

        switch (change)
        {
            case "colour": image.Color = Color.Red; break;
            case "text": _text.SceneObject.GetComponent<Text>()!.Value = "Moved"; break;
            case "sprite": image.Sprite = Sprite.FromTexture(Texture2D.Filled(4, 4, Color.White, "second")); break;
            case "size": _image.SizeDelta = new Vector2(160, 40); break;
            case "position": _image.AnchoredPosition = new Vector2(50, 0); break;
            case "parent alpha": _group.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 0.5f; break;
            case "effect field": shadow.EffectDistance = new Vector2(10, -10); break;
            case "effect off": shadow.Enabled = false; break;
        }
        _host.Step(1);
        var after = Drawn(_image);

        var main = after[^1];
        switch (change)
        {
            case "colour": Assert.Equal(Color.Red, main.Color); break;
            case "text": Assert.Equal("Moved", Drawn(_text)[^1].Text); break;
            case "sprite": Assert.Equal("second", main.Texture!.Name); break;
            // The width goes from 100 to 160, a factor of 1.6.
            case "size": Assert.Equal(before[^1].Bounds.Width * 1.6f, main.Bounds.Width, 2); break;
            case "position": Assert.Equal(before[^1].Bounds.X + 50f, main.Bounds.X, 2); break;
            case "parent alpha": Assert.Equal(0.5f, main.Color.A, 4); break;
            // The shadow moves by 9, not 10, because its default distance is already 1 to the
            // right.
            case "effect field": Assert.Equal(before[0].Bounds.X + 9f, after[0].Bounds.X, 2); break;
            // With the shadow off, the graphic's own command is the only one left.
            case "effect off": Assert.Single(after); break;
        }
    }

    [Fact]
    public void A_still_graphic_is_built_once_and_one_whose_effect_keeps_no_key_every_frame()
    {
        var kept = _image.SceneObject.AddComponent<Counting>();
        // Set before the first frame, as AddMeshKey reads it when the mesh is about to be reused
        // or built.
        kept.Keyed = true;
        var again = _text.SceneObject.AddComponent<Counting>();
        _host.Step(3);

        Assert.Equal(1, kept.Calls);
        Assert.Equal(3, again.Calls);

        // The tint is part of the key, so a new value forces one more build: 1 + 1 = 2.
        kept.Tint = Color.Blue;
        _host.Step(1);
        Assert.Equal(2, kept.Calls);
        Assert.Equal(Color.Blue, Drawn(_image)[^1].Color);
    }

    // Tints the mesh; says what it reads only when keyed.
    private sealed class Counting : BaseMeshEffect
    {
        public bool Keyed;
        public Color Tint = Color.White;
        public int Calls;

        /// <summary>
        /// The return value decides whether the mesh may be kept: true says the key covers what
        /// this effect reads, false has the mesh built again each frame, whatever was added to the
        /// key.
        /// </summary>
        public override bool AddMeshKey(MeshKey key)
        {
            key.Add(Tint);
            return Keyed;
        }

        public override void ModifyMesh(UIMesh mesh)
        {
            // Runs once per build of the mesh, so the count tells builds apart from frames that
            // reuse it.
            Calls++;
            for (var i = 0; i < mesh.Vertices.Count; i++)
                mesh.Vertices[i] = mesh.Vertices[i] with { Color = Tint };
        }
    }
}
