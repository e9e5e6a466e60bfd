using StbImageSharp;

namespace Zavire.Desktop.Tests;

/// <summary>
/// Screenshots of the real window, kept under screenshots/ to be looked at. On a loaded machine the GL driver now and
/// then hands back a frame with a tile or two left undrawn, so a resting picture is taken three times, a few frames
/// apart, and read as the median of the three at each pixel: a tile missing from one shot is outvoted by the others.
/// </summary>
internal static class Screenshots
{
    public static string Path(string name) => System.IO.Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    /// <summary>The three files of one resting picture (name.png, name-2.png, name-3.png), none left from an earlier run.</summary>
    public static string[] Fresh(string name)
    {
        Directory.CreateDirectory(Path(""));
        string[] shots = [Path(name + ".png"), Path(name + "-2.png"), Path(name + "-3.png")];
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(shots[0])!);
        foreach (var shot in shots)
            File.Delete(shot);
        return shots;
    }

    /// <summary>Script steps that take the three shots, three frames apart.</summary>
    public static string[] Steps(string[] shots) =>
        [$"screenshot {shots[0]}", "frames 3", $"screenshot {shots[1]}", "frames 3", $"screenshot {shots[2]}"];

    public static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    /// <summary>The picture the shots agree on: at each pixel and channel, the median of the three.</summary>
    public static ImageResult Median(string[] shots)
    {
        var images = shots.Select(Load).ToArray();
        var first = images[0];
        Assert.All(images, i => Assert.Equal((first.Width, first.Height), (i.Width, i.Height)));
        var data = new byte[first.Data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            var (a, b, c) = (images[0].Data[i], images[1].Data[i], images[2].Data[i]);
            data[i] = Math.Max(Math.Min(a, b), Math.Min(Math.Max(a, b), c));
        }
        return new ImageResult { Width = first.Width, Height = first.Height, Comp = first.Comp, SourceComp = first.SourceComp, Data = data };
    }

    public static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
