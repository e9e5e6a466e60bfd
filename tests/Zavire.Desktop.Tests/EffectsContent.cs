using Zavire.Content;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>
/// A built-in folder for the effects scene: the shipped tables and effect templates, with a tone of 0.2 s as the cup
/// tap sound (the shipped sounds are authored elsewhere; the scene only needs one it can hear).
/// </summary>
internal static class EffectsContent
{
    public static string Build(string temp)
    {
        var content = Path.Combine(temp, "content");
        foreach (var folder in new[] { "config", "Effect" })
            Copy(RepoFolder.Combine("content", folder), Path.Combine(content, folder));
        Directory.CreateDirectory(Path.Combine(content, "Audio", "Once"));
        File.WriteAllBytes(Path.Combine(content, "Audio", "Once", "Tap.wav"), Tone(0.2f));
        var output = Path.Combine(temp, "BuiltInAssets");
        new ContentBuilder(content, output, "Zavire").Build();
        return output;
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>A 440 Hz sine at half scale, 16-bit mono at 22050 Hz.</summary>
    private static byte[] Tone(float seconds)
    {
        const int rate = 22050;
        var samples = (int)(seconds * rate);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(36 + samples * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((ushort)1);
        w.Write((ushort)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((ushort)2);
        w.Write((ushort)16);
        w.Write("data"u8);
        w.Write(samples * 2);
        for (var i = 0; i < samples; i++)
            w.Write((short)(16000 * Math.Sin(2 * Math.PI * 440 * i / rate)));
        w.Flush();
        return ms.ToArray();
    }
}
