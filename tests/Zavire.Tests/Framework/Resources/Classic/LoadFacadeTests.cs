/*
 * Exercises the classic loading entry points, namely the bundle module, LoadHelper, AtlasLoader,
 * ResLoadGroup and the key rules, against small bundles made in memory. Each test adds its bundles
 * to a ClassicWorld and then calls Start, which writes the manifest from what was added so far, so
 * bundles must come first. Loads progress only as frames are stepped, and several tests
 * deliberately step no frame to show that an answer came inside the call.
 */
using Zavire.Engine;
using Zavire.Framework.Resources.Classic;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources.Classic;

public sealed class LoadFacadeTests : IDisposable
{
    private readonly ClassicWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Encodes an atlas with one white 2x2 page; every named sprite covers that same square, since
    /// the tests look only at names.
    /// </summary>
    internal static byte[] Atlas(params string[] sprites) => SpriteAtlasFormat.Encode(
        "{\"sprites\":[" + string.Join(",", sprites.Select(s => $$"""{"name":"{{s}}","x":0,"y":0,"w":2,"h":2}""")) + "]}", [Png2x2()]);

    private static byte[] Png2x2() => TestPng.Filled(2, 2, 255, 255, 255);

    private T Await<T>(Task<T> task)
    {
        // Steps frames rather than blocking, because continuations resume on the context those
        // frames pump; reading Result earlier could wait forever. A failed task throws from
        // Result.
        _world.StepUntil(() => task.IsCompleted, 30, "the load completes");
        return task.Result;
    }

    [Fact]
    public void Every_template_request_gets_a_new_copy_of_one_loaded_template()
    {
        // The bundle key is lower case with both suffixes, while the requests below use mixed case
        // and no suffix.
        _world.WithTemplate("prefabs/ui/panel.prefab.orbet3d", "Panel").Start();

        var first = Await(_world.Bundles.LoadPrefab("Prefabs/Ui/Panel"));
        var second = Await(_world.Bundles.LoadPrefab("Prefabs/Ui/Panel"));

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Null(Await(_world.Bundles.LoadPrefab("Prefabs/Missing")));
    }

    [Fact]
    public void A_cached_callback_load_answers_before_the_call_returns_and_a_wrong_type_answers_none()
    {
        _world.WithBundle("textures/bg.png.orbet3d", null, ("Textures/Bg.png", BundleAssetKind.Texture, Png2x2())).Start();
        Texture2D? loaded = null;
        _world.Bundles.SynLoadAsset<Texture2D>("Textures/Bg.png", "Bg", t => loaded = t);
        _world.StepUntil(() => loaded is not null, 30, "the first load");

        var order = new List<string>();
        // The texture is already loaded, so the callback has to run before "returned" is added; no
        // frame is stepped in between.
        _world.Bundles.SynLoadAsset<Texture2D>("Textures/Bg.png", "Bg", _ => order.Add("callback"));
        order.Add("returned");
        SpriteAtlas? wrongType = null;
        // Tells a callback that delivered null from one that never ran, as wrongType is null in
        // both cases.
        var answered = false;
        _world.Bundles.SynLoadAsset<SpriteAtlas>("Textures/Bg.png", "Bg", a => (answered, wrongType) = (true, a));

        Assert.Equal(["callback", "returned"], order);
        Assert.True(answered);
        Assert.Null(wrongType);
    }

    [Fact]
    public void Load_ids_start_at_1_wrap_to_0_and_are_handed_out_before_the_completion()
    {
        _world.WithBundle("textures/bg/main.png.orbet3d", null, ("Textures/Bg/main.png", BundleAssetKind.Texture, Png2x2())).Start();
        // The id counter is static and outlives a test, so it is reset for the first load to get
        // 1.
        LoadHelper.ResetLoadId();
        var events = new List<string>();

        LoadHelper.LoadTexture("bg/main", (id, t) => events.Add($"done {id} {t?.Name}"), id => events.Add($"id {id}"));
        _world.StepUntil(() => events.Count == 2, 30, "the texture loads");
        // No frame follows this call: the cached texture completes within it, yet the id is still
        // handed out before the completion.
        LoadHelper.LoadTexture("bg/main", (id, _) => events.Add($"done {id}"), id => events.Add($"id {id}"));

        Assert.Equal(["id 1", "done 1 main", "id 2", "done 2"], events);
        // From int.MaxValue - 2 the next id is int.MaxValue - 1, then 0, then 1, so int.MaxValue
        // itself is not handed out.
        LoadHelper.ResetLoadId(int.MaxValue - 2);
        Assert.Equal(int.MaxValue - 1, LoadHelper.NextLoadID());
        Assert.Equal(0, LoadHelper.NextLoadID());
        Assert.Equal(1, LoadHelper.NextLoadID());
    }

    [Fact]
    public void Sprites_over_whole_textures_are_made_once_per_key_with_the_pivot_at_the_bottom_left()
    {
        _world.WithBundle("textures/bg/main.png.orbet3d", null, ("Textures/Bg/Main.png", BundleAssetKind.Texture, Png2x2())).Start();

        var sprite = Await(LoadHelper.LoadSprite("Bg/Main"))!;
        var again = Await(LoadHelper.LoadSprite("Bg/Main"));
        // Names the same texture through its full path, yet gets a separate sprite, since reuse
        // goes by key and not by texture.
        var forAll = Await(LoadHelper.LoadSpriteForAll("Textures/Bg/Main.png"));

        Assert.Same(sprite, again);
        Assert.NotSame(sprite, forAll);
        Assert.Equal(new Rect(0, 0, 2, 2), sprite.Rect);
        Assert.Equal(System.Numerics.Vector2.Zero, sprite.Pivot);
    }

    [Fact]
    public void An_atlas_request_is_answered_inside_the_event_once_its_bundle_is_loaded_and_by_a_load_otherwise()
    {
        _world.WithBundle("uiatlas/common.spriteatlas.orbet3d", null, ("UIAtlas/Common.spriteatlas", BundleAssetKind.SpriteAtlas, Atlas("btn")))
              .WithBundle("uiatlas/board.spriteatlas.orbet3d", null, ("UIAtlas/Board.spriteatlas", BundleAssetKind.SpriteAtlas, Atlas("cup")))
              .Start();
        var loader = new SceneObject("Atlases").AddComponent<AtlasLoader>();
        var answers = new List<string>();

        loader.OnAtlasRequested("Common", a => answers.Add("common " + a.GetSprite("btn")?.Name));
        loader.OnAtlasRequested("Board", a => answers.Add("board " + a.GetSprite("cup")?.Name));
        // Neither bundle is loaded yet, so both requests must wait for frames.
        Assert.Empty(answers);
        _world.StepUntil(() => answers.Count == 2, 30, "both atlases load");
        Assert.Equal(["common btn", "board cup"], answers);

        answers.Clear();
        // With the Common bundle loaded, the answer must arrive during this call, as no frame is
        // stepped before the assertion.
        loader.OnAtlasRequested("Common", a => answers.Add("at once " + a.Name));
        Assert.Equal(["at once Common"], answers);
    }

    [Fact]
    public void A_group_holds_one_member_per_name_and_its_wait_ends_when_all_completed()
    {
        _world.WithBundle("icon.orbet3d", null, ("Icon.png", BundleAssetKind.Texture, Png2x2())).Start();
        var progress = new List<float>();
        var group = new ResLoadGroup(progress.Add);

        group.AddResLoad("Icon");
        // Differs from the first member only in case and is merged with it, leaving two members
        // with "Missing".
        group.AddResLoad("icon");
        // Has no bundle, yet still counts as completed, so the wait ends and progress reaches 1.
        group.AddResLoad("Missing");
        var wait = group.WaiteComplete();
        _world.StepUntil(() => wait.IsCompleted, 30, "the group completes");

        Assert.Equal(2, group.LoadDict.Count);
        Assert.Equal(1f, progress[^1]);
        Assert.True(group.isAllComplete);
    }

    [Fact]
    public void Facade_paths_form_the_keys_of_their_kind()
    {
        Assert.Equal("prefabs/title.prefab.orbet3d", ResourceKeys.Template("Prefabs/Title"));
        // Asset adds only the bundle suffix and lower-cases the path, so a file extension must
        // already be in the name; Template adds ".prefab" itself.
        Assert.Equal("textures/bg/sky.orbet3d", ResourceKeys.Asset("Textures/" + "bg/sky"));
        Assert.Equal("materials/glow.mat.orbet3d", ResourceKeys.Asset(ResourceKeys.MaterialPath("Glow")));
        Assert.Equal("uiatlas/main/icons.spriteatlas.orbet3d", ResourceKeys.AtlasBundle("Main/Icons"));
        Assert.Equal("Title", ResourceKeys.FileName("Prefabs/Title"));
    }

    [Fact]
    public void A_template_naming_an_atlas_sprite_draws_it_once_the_atlas_bundle_has_loaded()
    {
        // The Image names its sprite as atlas, slash, sprite, here "btn" in the atlas Common.
        const string panel = """
            {"name":"Panel","components":[{"type":"Canvas"}],"children":[
              {"name":"Icon","transform":{"SizeDelta":[40,40]},"components":[{"type":"Image","fields":{"Sprite":"Common/btn"}}]}]}
            """;
        _world.WithBundle("uiatlas/common.spriteatlas.orbet3d", null, ("UIAtlas/Common.spriteatlas", BundleAssetKind.SpriteAtlas, Atlas("btn")))
              .WithTemplate("ui/panel.prefab.orbet3d", "Panel", panel)
              .Start();
        // Added before the panel is copied, so a loader is present when the Image needs its atlas.
        new SceneObject("Atlases").AddComponent<AtlasLoader>();

        var copy = Await(_world.Bundles.LoadPrefab("UI/Panel"))!;
        _world.StepUntil(() => copy.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!.Sprite is not null, 30, "the atlas arrives");
        // One more frame lets the interface draw with the sprite that has just arrived before the
        // render list is read.
        _world.Step();

        var draw = UISystem.Of(_world.Test.Host).RenderList.For("Panel/Icon").Single();
        Assert.Equal("Common_0", draw.Texture!.Name);
    }
}
