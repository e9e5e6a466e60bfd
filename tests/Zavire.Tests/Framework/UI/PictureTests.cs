/*
 * Checks the helpers that put sprites, textures, shared materials, fonts and alpha on UI graphics.
 * Each test uses a ClassicWorld built over a temporary folder of built-in resources; atlas tests
 * register a bundle before Start, request a sprite and then step frames, because a load finishes
 * only in a later frame. Material tests compare instances as well as looks, since one material
 * serves many images and a change to it shows on them all.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Effects;
using Zavire.Framework.UI;
using Zavire.Testing;
using Zavire.Tests.Framework.Resources;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Framework.UI;

/// <summary>Atlas sprites through the classic stack and the shared materials and font from the committed built-in resources.</summary>
public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder is already written when
    /// the world is given its path.
    /// </summary>
    private readonly string _builtIn = CommittedBuiltInResources.Write();
    private readonly ClassicWorld _world;

    public PictureTests() => _world = new ClassicWorld(new EngineOptions { BuiltInAssetDir = _builtIn });

    public void Dispose()
    {
        // The world goes first, so that it is no longer using the folder when this is deleted.
        _world.Dispose();
        TempFolder.Delete(_builtIn);
    }

    private static Image NewImage(string name = "Image") => SceneObject.Create<RectTransform>(name).AddComponent<Image>();

    [Fact]
    public void An_atlas_sprite_arrives_with_its_native_size_and_a_name_the_atlas_lacks_leaves_no_sprite()
    {
        _world.WithBundle("uiatlas/publickicon.spriteatlas.orbet3d", null, ("UIAtlas/PublickIcon.spriteatlas", BundleAssetKind.SpriteAtlas, LoadFacadeTests.Atlas("coin"))).Start();
        var found = NewImage();
        var lacking = NewImage();
        // Starts with a sprite so that null at the end proves the failed lookup cleared it, not
        // that nothing happened.
        lacking.Sprite = Sprite.Create(Texture2D.White, new Rect(0, 0, 1, 1), Vector2.Zero);

        UIExtension.SetSprite(found, "coin", nativeSize: true);
        UIExtension.SetSprite(lacking, "nope");
        _world.Step(5);

        Assert.Equal("coin", found.Sprite?.Name);
        // The size comes from the sprite itself, 2 by 2 in the test atlas, because nativeSize was
        // asked for.
        Assert.Equal(new Vector2(2f, 2f), found.RectTransform!.SizeDelta);
        Assert.Null(lacking.Sprite);
    }

    [Fact]
    public void A_sprite_view_takes_its_sprite_from_the_background_atlas_and_a_name_the_atlas_lacks_leaves_none()
    {
        // Only the PublickBK atlas is supplied, so finding "pill" without naming an atlas shows
        // that sprite views look there, where images look in PublickIcon.
        _world.WithBundle("uiatlas/publickbk.spriteatlas.orbet3d", null, ("UIAtlas/PublickBK.spriteatlas", BundleAssetKind.SpriteAtlas, LoadFacadeTests.Atlas("pill"))).Start();
        var found = new SceneObject("Pill").AddComponent<SpriteView>();
        var lacking = new SceneObject("Lacking").AddComponent<SpriteView>();
        lacking.Sprite = Sprite.Create(Texture2D.White, new Rect(0, 0, 1, 1), Vector2.Zero);

        UIExtension.SetSpriteImage(found, "pill");
        UIExtension.SetSpriteImage(lacking, "nope");
        // A null target must be accepted without throwing.
        UIExtension.SetSpriteImage(null, "pill");
        // Waits for both outcomes, since the sprite set and the sprite cleared each depend on the
        // atlas having arrived.
        _world.StepUntil(() => found.Sprite is not null && lacking.Sprite is null, 30, "the atlas loads");

        Assert.Equal("pill", found.Sprite?.Name);
    }

    [Fact]
    public void A_loaded_atlas_sets_its_sprite_in_the_same_frame_and_an_atlas_not_loaded_yet_is_left_to_the_load()
    {
        _world.WithBundle("uiatlas/publickicon.spriteatlas.orbet3d", null, ("UIAtlas/PublickIcon.spriteatlas", BundleAssetKind.SpriteAtlas, LoadFacadeTests.Atlas("coin", "gem"))).Start();
        var image = NewImage();
        var old = Sprite.Create(Texture2D.White, new Rect(0, 0, 1, 1), Vector2.Zero);
        image.Sprite = old;

        // With the atlas not loaded, the call reports false and leaves the old sprite in place, so
        // the caller can fall back to SetSprite as done below.
        Assert.False(UIExtension.TrySetLoadedSprite(image, "coin"));
        Assert.False(UIExtension.TrySetLoadedSprite(null, "coin"));
        Assert.Same(old, image.Sprite);
        UIExtension.SetSprite(image, "coin");
        _world.StepUntil(() => image.Sprite?.Name == "coin", 30, "the atlas loads");

        // No frame is stepped between this call and the check: the atlas loaded for "coin" also
        // holds "gem", so the sprite is set at once.
        Assert.True(UIExtension.TrySetLoadedSprite(image, "gem"));
        Assert.Equal("gem", image.Sprite?.Name);
        Assert.False(UIExtension.TrySetLoadedSprite(image, "gem", "NoSuchAtlas"));
    }

    [Fact]
    public void An_image_destroyed_before_its_atlas_arrives_is_skipped_and_a_missing_atlas_warns()
    {
        _world.WithBundle("uiatlas/publickicon.spriteatlas.orbet3d", null, ("UIAtlas/PublickIcon.spriteatlas", BundleAssetKind.SpriteAtlas, LoadFacadeTests.Atlas("coin"))).Start();
        var gone = NewImage();
        var kept = NewImage();

        UIExtension.SetSprite(gone, "coin");
        // Destroys the image while its request is still pending, so the atlas arrives for a target
        // that is gone and must be skipped.
        SceneObject.DestroyImmediate(gone.SceneObject);
        UIExtension.SetSpriteNow(kept, "coin", "NoSuchAtlas");
        _world.Step(5);

        Assert.Null(gone.Sprite);
        Assert.Null(kept.Sprite);
        // Matching the end of the message leaves room for any prefix the log puts before it.
        Assert.Contains(_world.Test.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message.EndsWith("图集[NoSuchAtlas]加载失败"));
    }

    [Fact]
    public void A_missing_texture_clears_the_raw_image_with_a_warning()
    {
        _world.Start();
        var raw = SceneObject.Create<RectTransform>("Raw").AddComponent<RawImage>();
        // A texture set beforehand makes the final null evidence of clearing.
        raw.Texture = Texture2D.White;

        var done = UIExtension.SetTexturesAwait(raw, "NoSuchTexture");
        // The load moves on with the host's frames, so the test steps them until the task ends, 30
        // at most.
        _world.StepUntil(() => done.IsCompleted, 30, "the texture load ends");

        Assert.Null(raw.Texture);
        Assert.Contains(_world.Test.Lines.Entries, e => e.Level == LogLevel.Warning && e.Message.EndsWith("图片加载失败[NoSuchTexture]"));
    }

    [Fact]
    public void Grey_on_and_off_switches_outlines_and_shadows_back_on_even_ones_that_were_off()
    {
        _world.Start();
        var root = SceneObject.Create<RectTransform>("Root");
        var image = root.AddComponent<Image>();
        var label = SceneObject.Create<RectTransform>("Label");
        label.Transform.SetParent(root.Transform, false);
        var text = label.AddComponent<Text>();
        var outline = label.AddComponent<Outline>();
        var shadow = label.AddComponent<Shadow>();
        // Off before grey is applied, yet on after it is removed: the earlier state is not
        // remembered, so removing grey enables both effects.
        shadow.Enabled = false;

        UIExtension.SetGray(root);
        Assert.Equal(MaterialLook.Grey, image.Material?.Look);
        // The call on the root also reaches the child's text and gives it the very same material
        // instance.
        Assert.Same(image.Material, text.Material);
        Assert.False(outline.Enabled);

        UIExtension.SetGray(root, false);
        Assert.Null(image.Material);
        Assert.True(outline.Enabled);
        Assert.True(shadow.Enabled);
    }

    [Theory]
    [InlineData("gray", MaterialLook.Grey)]
    [InlineData("mark", MaterialLook.MarkGrey)]
    [InlineData("flash", MaterialLook.Flash)]
    [InlineData("light", MaterialLook.Bright)]
    public void Each_material_helper_puts_its_shared_material_on_and_takes_it_off(string helper, MaterialLook look)
    {
        _world.Start();
        var image = NewImage();
        // Brings the four helpers to one signature so that a single test body serves them all;
        // "light" takes the default arm.
        Action<Image, bool> apply = helper switch
        {
            "gray" => (i, on) => UIExtension.SetGray(i, on),
            "mark" => (i, on) => UIExtension.SetGrayByUIMark(i, on),
            "flash" => (i, on) => UIExtension.Setflash(i, on),
            _ => (i, on) => UIExtension.SetLight(i, on),
        };

        apply(image, true);
        Assert.Equal(look, image.Material?.Look);
        // A second image treated by the same helper must get the same instance, not merely a
        // material with an equal look.
        Assert.Same(image.Material, Apply(apply).Material);
        apply(image, false);
        Assert.Null(image.Material);
    }

    private static Image Apply(Action<Image, bool> apply)
    {
        var other = NewImage("Other");
        apply(other, true);
        return other;
    }

    [Fact]
    public void The_light_brightness_is_shared_so_the_latest_call_wins()
    {
        _world.Start();
        var first = NewImage("A");
        var second = NewImage("B");

        UIExtension.SetLight(first, true, 2f);
        // Both images hold one material, so this call also lowers the first image's brightness
        // from 2 to 1.
        UIExtension.SetLight(second, true, 1f);

        Assert.Equal(1f, first.Material!.Brightness);
        Assert.Same(first.Material, second.Material);
    }

    [Fact]
    public void A_button_lights_its_own_image_and_its_active_children()
    {
        _world.Start();
        var button = NewImage("Btn").AddComponent<Button>();
        var icon = NewImage("Icon");
        icon.Transform.SetParent(button.Transform, false);
        var hidden = NewImage("Hidden");
        hidden.Transform.SetParent(button.Transform, false);
        // An inactive child is passed over when the button is lit, so its material stays null.
        hidden.SceneObject.SetActive(false);

        UIExtension.SetLight(button);
        // The checks come after this call too: with its default arguments it leaves the bright
        // material in place.
        UIExtension.SetGrayButton(button);

        Assert.Equal(MaterialLook.Bright, button.GetComponent<Image>()!.Material?.Look);
        Assert.Equal(MaterialLook.Bright, icon.Material?.Look);
        Assert.Null(hidden.Material);
    }

    [Fact]
    public void The_default_font_is_the_committed_fallback_chain_and_a_text_with_a_font_keeps_it()
    {
        _world.Start();
        var bare = SceneObject.Create<RectTransform>("Bare").AddComponent<Text>();
        var styled = SceneObject.Create<RectTransform>("Styled").AddComponent<Text>();
        var own = new Font("Own", "DejaVu Sans");
        styled.Font = own;

        UIExtension.SetDefultFont(bare);
        UIExtension.SetDefultFont(styled);

        // The order counts, as these are the families of a fallback chain.
        Assert.Equal(["DejaVu Sans", "Droid Sans Fallback", "NanumSquare"], bare.Font!.FamilyNames);
        Assert.Same(own, styled.Font);
    }

    [Fact]
    public void SetAlpha_changes_only_the_alpha()
    {
        _world.Start();
        var image = NewImage();
        // Red with full alpha makes a change to any other channel visible in the comparison.
        image.Color = new Color(1f, 0f, 0f, 1f);

        UIExtension.SetAlpha(image, 0.5f);

        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), image.Color);
    }
}
