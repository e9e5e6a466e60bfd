using System.Text;

namespace Zavire.Art;

/// <summary>Every atlas and whole picture of the game, by name, and where each is written.</summary>
public static class Catalogue
{
    /// <summary>Atlas name to its sprites.</summary>
    public static SortedDictionary<string, List<SpriteArt>> Atlases(Faces faces)
    {
        var atlases = new SortedDictionary<string, List<SpriteArt>>(StringComparer.Ordinal)
        {
            ["BallSkin"] = SkinArt.BallSkinAtlas(),
            ["BgSkin"] = SkinArt.BgSkinAtlas(),
            ["CountryFlag"] = SkinArt.CountryFlagAtlas(),
            ["PublickIcon"] = ScreenArt.PublickIcon(),
            ["PublickBK"] = ScreenArt.PublickBK(),
            ["MainFunUI"] = ScreenArt.MainFunUI(),
            ["ItemIcon"] = ScreenArt.ItemIcon(),
            ["SkinUI"] = ScreenArt.SkinUI(),
            ["Effects"] = ScreenArt.EffectAtlas(),

            // The rating prompt and the age badge
            ["EvaluateUI"] = RatingArt.Atlas(faces),

            // Guides and popups
            ["GuideUI"] = GuideArt.Atlas(),

            // Home, settings and level select

            // Settlement and rank

            // Skins screen
            ["NewSkinUI"] = SkinScreenArt.Atlas(),

            // Coin bank and gift

            // Races
            ["RacePopUI"] = RaceArt.Atlas(faces),

            // The race start window's head windows
            ["RaceStartUI"] = RaceStartArt.Atlas(),

            // Debug console
            ["DebugConsole"] = ConsoleArt.Atlas(),
        };
        return atlases;
    }

    /// <summary>Whole pictures by path under the textures folder ("SkinImgs/cup_01.png").</summary>
    public static List<SpriteArt> Textures(Faces faces) =>
        SkinArt.SkinPictures().Concat(SkinArt.SkinIcons()).Concat(new[]
        {
            Logo.Draw("Logo/title_en.png", Logo.Latin, faces.Bold, 220, 900, 360),
            Logo.Draw("Logo/title_zh.png", Logo.Chinese, faces.Cjk, 190, 900, 360),
        }).ToList();

    /// <summary>Writes everything under <paramref name="contentRoot"/> (UIAtlas/ and Textures/); returns a summary.</summary>
    public static string WriteAll(string contentRoot, string? sheetDir, string fontDir)
    {
        using var faces = new Faces(fontDir);
        var report = new StringBuilder();
        var atlasRoot = Path.Combine(contentRoot, "UIAtlas");
        var atlases = Atlases(faces);
        foreach (var (name, sprites) in atlases)
        {
            AtlasWriter.Write(atlasRoot, name, sprites);
            report.AppendLine($"atlas {name}: {sprites.Count} sprites");
            if (sheetDir is not null)
                ContactSheet.Write(Path.Combine(sheetDir, name + ".png"), name, sprites, faces.Bold);
        }
        var textures = Textures(faces);
        var textureRoot = Path.Combine(contentRoot, "Textures");
        if (Directory.Exists(textureRoot))
            Directory.Delete(textureRoot, recursive: true);
        foreach (var t in textures)
            PngOut.Write(Path.Combine(textureRoot, t.Name), t.Bitmap);
        report.AppendLine($"textures: {textures.Count}");
        if (sheetDir is not null)
            ScreenPreview.Write(Path.Combine(sheetDir, "home.png"), atlases, textures, faces);
        if (sheetDir is not null)
            for (var r = 1; r <= SkinArt.BgSkins; r++)
                BoardPreview.Write(Path.Combine(sheetDir, $"board_{SkinArt.NN(r)}.png"), r, Math.Min(r, SkinArt.CupSkins), Math.Min(r, SkinArt.BallSkins));
        if (sheetDir is not null && textures.Count > 0)
            ContactSheet.Write(Path.Combine(sheetDir, "Textures.png"), "Textures", textures.Select(Thumb).ToList(), faces.Bold);
        return report.ToString();
    }

    /// <summary>Large pictures are shown at half size on the review sheet.</summary>
    private static SpriteArt Thumb(SpriteArt t) =>
        t.Width <= 400 && t.Height <= 400 ? t : new SpriteArt(t.Name, t.Bitmap.Resize(new SkiaSharp.SKImageInfo(t.Width / 3, t.Height / 3), new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear, SkiaSharp.SKMipmapMode.Linear)));
}
