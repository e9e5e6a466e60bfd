using Zavire.Engine;
using Zavire.Game.Common;

namespace Zavire.Game.Screens.LevelSelect;

/// <summary>The decimal texts of level numbers, made once each: a scrolling grid renumbers its cells every few frames.</summary>
public static class LevelNumberTexts
{
    private static string[] s_texts = [];

    static LevelNumberTexts() => StaticResets.Register(() => s_texts = []);

    /// <summary>The text of <paramref name="level"/>; numbers outside 0 to 100,000 are made each time.</summary>
    public static string Of(int level)
    {
        if (level is < 0 or > 100_000)
            return ExtesionMethod.IntToString(level, false);
        if (level >= s_texts.Length)
            Array.Resize(ref s_texts, Math.Max(level + 1, s_texts.Length * 2));
        return s_texts[level] ??= ExtesionMethod.IntToString(level, false);
    }
}
