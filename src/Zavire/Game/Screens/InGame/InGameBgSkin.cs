using Zavire.Engine;

namespace Zavire.Game.Screens.InGame;

/// <summary>The background skin the in-level screen shows: its picture and its bottom picture in the textures folder.</summary>
// Incomplete: the background skin in use, its changes and its refresh actions come with the skin kinds; until they land
// the screen shows the resource id held here (skin 1 unless set).
public static class InGameBgSkin
{
    public const int DefaultResId = 1;

    static InGameBgSkin() => StaticResets.Register(() =>
    {
        CurResId = DefaultResId;
        BottomPath = DefaultBottomPath;
    });

    /// <summary>The resource id of the background skin in use (1 to 6 ship).</summary>
    public static int CurResId { get; set; } = DefaultResId;

    /// <summary>The background picture of a skin.</summary>
    public static string BgPath(int resId) => $"SkinImgs/bg_{resId:00}.png";

    /// <summary>The bottom picture of a skin, or null for a skin that shows corner effects instead (every shipped skin has one).</summary>
    public static Func<int, string?> BottomPath { get; set; } = DefaultBottomPath;

    public static string? DefaultBottomPath(int resId) => $"SkinImgs/bgBottom_{resId:00}.png";
}
