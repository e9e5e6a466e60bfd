using System.Text.RegularExpressions;

namespace Zavire.Engine.Immediate;

/// <summary>The GUI's rich-text mark-up: &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt; and &lt;color=#rrggbb[aa]&gt; with their closing tags.</summary>
public static partial class RichText
{
    [GeneratedRegex("</?(b|i)>|<size=\\d+>|</size>|<color=#?[0-9a-fA-F]{6,8}>|<color=[a-z]+>|</color>")]
    private static partial Regex Tags();

    /// <summary>The text as it reads, without tags.</summary>
    public static string Strip(string text) => text.IndexOf('<') < 0 ? text : Tags().Replace(text, "");
}
