using System.Text;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Resources;

/// <summary>MD5 digests as lower-case hexadecimal text; used as change fingerprints, not for security.</summary>
public static class MD5Utils
{
    /// <summary>The digest of the text's UTF-8 bytes as 32 hex digits; "" and an error line when it cannot be computed (a null text among them).</summary>
    public static string MD5(string? text)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(text);
            return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
        }
        catch (Exception ex)
        {
            CLog.Error(string.Format("MD5计算发生异常[{0}] [{1}]", text, ex));
            return "";
        }
    }

    /// <summary>The digest of the file's bytes; its size goes to <paramref name="length"/>.</summary>
    /// <exception cref="IOException">The file is missing or unreadable.</exception>
    public static string MD5File(string path, out long length)
    {
        using var stream = File.OpenRead(path);
        length = stream.Length;
        return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(stream));
    }
}
