using SkiaSharp;

namespace Zavire.Art;

/// <summary>The look of one cup skin: glass tint, outline and rim colours, rim flare.</summary>
public sealed record CupStyle(SKColor Glass, float GlassAlpha, SKColor Outline, SKColor Rim, float Flare, bool Bands)
{
    /// <summary>The eight cup skins by resource number.</summary>
    public static CupStyle Of(int resIndex) => resIndex switch
    {
        2 => new(Paint.Hex("#7FE3F0"), 0.20f, Paint.Hex("#C9F6FF"), Paint.Hex("#7FE3F0"), 10, false),
        3 => new(Paint.Hex("#FF9EC4"), 0.20f, Paint.Hex("#FFE0EC"), Paint.Hex("#FF8AB8"), 12, false),
        4 => new(Paint.Hex("#FFC36B"), 0.20f, Paint.Hex("#FFF0C9"), Paint.Hex("#F5B342"), 8, true),
        5 => new(Paint.Hex("#B69CFF"), 0.24f, Paint.Hex("#E9E0FF"), Paint.Hex("#A98BFF"), 14, false),
        6 => new(Paint.Hex("#8CF2C0"), 0.18f, Paint.Hex("#E2FFF0"), Paint.Hex("#F2C14E"), 10, true),
        7 => new(Paint.Hex("#22313F"), 0.34f, Paint.Hex("#D6DEE6"), Paint.Hex("#AEB9C4"), 6, false),
        8 => new(Paint.Hex("#FFE08A"), 0.16f, Paint.Hex("#FFF6D8"), Paint.Hex("#F0B429"), 16, true),
        _ => new(Paint.Hex("#D8F1FF"), 0.12f, Paint.Hex("#FFFFFF"), Paint.Hex("#E6F6FF"), 10, false),
    };
}
