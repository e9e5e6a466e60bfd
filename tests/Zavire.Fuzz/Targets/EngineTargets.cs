using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>The engine's readers of content files: bundles, manifests, sounds, pictures and templates.</summary>
public static class EngineTargets
{
    public static void Bundle(byte[] input)
    {
        using var host = new TestHost();
        if (AssetBundle.LoadFromMemory(input) is not { } bundle)
            return;
        bundle.LoadAllAssets();
        bundle.Unload(true);
    }

    public static void Atlas(byte[] input)
    {
        using var host = new TestHost();
        if (SpriteAtlasFormat.Decode("fuzz", input) is { } atlas)
            foreach (var sprite in atlas.Sprites)
                atlas.GetSprite(sprite.Name);
    }

    public static void Manifest(byte[] input)
    {
        try
        {
            var manifest = AssetBundleManifest.Parse("fuzz", System.Text.Encoding.UTF8.GetString(input));
            foreach (var name in manifest.GetAllAssetBundles())
                manifest.GetAllDependencies(name);
        }
        catch (InvalidDataException)
        {
            // The documented refusal of a text that is not a manifest.
        }
    }

    public static void Wav(byte[] input) => AudioClip.FromWav("fuzz", input);

    /// <summary>First byte odd: the pages' checksums are set right first, so that mutations reach the Vorbis decoder.</summary>
    public static void Ogg(byte[] input)
    {
        if (input.Length == 0)
            return;
        var file = input[1..];
        if (input[0] % 2 == 1)
            OggPages.Reseal(file);
        // Long files finish on a worker thread: wait for it, so that its faults belong to this input.
        AudioClip.FromOgg("fuzz", file)?.Decoding.GetAwaiter().GetResult();
    }

    public static void Png(byte[] input) => Texture2D.Decode(input, "fuzz");

    public static void Template(byte[] input)
    {
        using var host = new TestHost();
        if (TemplateLoader.FromBytes(input, "fuzz") is not { } template)
            return;
        var root = template.Instantiate();
        SceneObject.DestroyImmediate(root);
    }
}
