using System.Text.RegularExpressions;

namespace Zavire.Framework.Logging;

/// <summary>
/// Masks secrets in a log line before it leaves the device: the value of every key named like a token, key, secret,
/// password or authorization, in the forms key: v, key=v, "key":"v" and Header[key]：v, and the credential after "Bearer";
/// and device ids (dev_id, deviceId, 设备ID) in the same forms down to their last four characters, as log lines show them.
/// Runs in time linear in the line's length, on any thread.
/// </summary>
public static partial class LogSecrets
{
    /// <summary>What a masked value becomes.</summary>
    public const string Mask = "***";

    /// <summary>The line with every secret value replaced by <see cref="Mask"/> and every device id cut to its end; the line itself when it holds none.</summary>
    public static string MaskSecrets(string line)
    {
        if (line.Length == 0)
            return line;
        var masked = KeyValue().Replace(line, m => m.Groups["name"].Value + m.Groups["sep"].Value + Masked(m.Groups["value"].Value));
        return Credential().Replace(MaskDeviceIds(masked), m => m.Groups["scheme"].Value + " " + Mask);
    }

    /// <summary>The line with every device id cut to its last four characters (<see cref="MaskIdentifier"/>).</summary>
    public static string MaskDeviceIds(string line) =>
        DeviceId().Replace(line, m => m.Groups["name"].Value + m.Groups["sep"].Value + MaskedIdentifier(m.Groups["value"].Value));

    /// <summary>An identifier as log lines show it: "…" and its last four characters; shorter ones, and null, as they are ("" for null).</summary>
    public static string MaskIdentifier(string? id) => id is null ? "" : id.Length <= 4 ? id : "…" + id[^4..];

    private static string MaskedIdentifier(string value) =>
        value.Length >= 2 && (value[0] is '"' or '\'') && value[^1] == value[0]
            ? value[0] + MaskIdentifier(value[1..^1]) + value[0]
            : MaskIdentifier(value);

    private static string Masked(string value)
    {
        if (value.StartsWith('"'))
            return "\"" + Mask + "\"";
        if (value.StartsWith('\''))
            return "'" + Mask + "'";
        var space = value.IndexOfAny([' ', '\t']);
        return space > 0 ? value[..space] + " " + Mask : Mask; // "Bearer abc" keeps its scheme
    }

    // A name (maybe quoted or in brackets) holding one of the words, a separator, then a quoted text, a scheme and
    // its credential, or a bare word. Non-backtracking, so a long line cannot make it slow.
    [GeneratedRegex("""(?<name>["'\[]?[\w.\-]*(token|key|secret|password|passwd|pwd|authorization|密钥|令牌|密码)[\w.\-]*["'\]]?)(?<sep>\s*[:=：]\s*)(?<value>"([^"\\]|\\.)*"?|'[^']*'?|(bearer|basic)[ \t]+[^\s,;&"'}\]]+|[^\s,;&"'}\]]+)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex KeyValue();

    [GeneratedRegex("""(?<name>["'\[]?[\w\-]*(dev_?id|device_?id|设备ID)["'\]]?)(?<sep>\s*[:=：]\s*)(?<value>"([^"\\]|\\.)*"|'[^']*'|[^\s,;&"'}\]]+)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex DeviceId();

    [GeneratedRegex("""(?<scheme>bearer|basic)[ \t]+[^\s,;&"'}\]*]+""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex Credential();
}
