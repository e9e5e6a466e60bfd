/*
 * Renders each recipe to WAV bytes and writes them in list order, creating the folder if it is
 * missing and replacing files of the same name.
 */
namespace Zavire.Sound;

public static class SoundWriter
{
    /// <summary>Writes every recipe into <paramref name="dir"/>; returns the paths written.</summary>
    public static List<string> WriteAll(string dir)
    {
        Directory.CreateDirectory(dir);
        var written = new List<string>();
        foreach (var (file, make) in SoundRecipes.All)
        {
            var path = Path.Combine(dir, file);
            File.WriteAllBytes(path, WavWriter.Encode(make().Samples, Voice.Rate));
            written.Add(path);
        }
        return written;
    }
}
