/*
 * Maps a background skin number to the colours and pattern that the background and platform
 * painters take.
 */
using SkiaSharp;

namespace Zavire.Art;

/// <summary>One background skin: its gradient, its large faint pattern and its accent for frames and tabs.</summary>
public sealed record BgTheme(SKColor Top, SKColor Bottom, SKColor Accent, BgTheme.Motif Pattern)
{
    public enum Motif { Bubbles, Stars, Stripes, Rings, Clouds, Hearts }

    /// <summary>
    /// Numbers 2 to 6 have their own theme; 1 and any other number, such as 0 or 7, get the Bubbles
    /// theme, so an unknown skin does not throw.
    /// </summary>
    public static BgTheme Of(int resIndex) => resIndex switch
    {
        2 => new(Paint.Hex("#6A4BC4"), Paint.Hex("#1E1B5C"), Paint.Hex("#B69CFF"), Motif.Stars),
        3 => new(Paint.Hex("#F58A6E"), Paint.Hex("#5A2A6E"), Paint.Hex("#FFC36B"), Motif.Stripes),
        4 => new(Paint.Hex("#3FB58A"), Paint.Hex("#0F3B3A"), Paint.Hex("#9BEFC6"), Motif.Rings),
        5 => new(Paint.Hex("#5EC8F2"), Paint.Hex("#1C4E9C"), Paint.Hex("#D6F3FF"), Motif.Clouds),
        6 => new(Paint.Hex("#FF8FC8"), Paint.Hex("#6B2F9E"), Paint.Hex("#FFD1EA"), Motif.Hearts),
        _ => new(Paint.Hex("#1E9AA0"), Paint.Hex("#142850"), Paint.Hex("#7FE3F0"), Motif.Bubbles),
    };
}
