using System.Text;

namespace Zavire.Framework.Storage;

/// <summary>
/// The XXTEA block cipher (corrected block TEA) over 32-bit words, with a byte framing that stores the plain length
/// as an extra word inside the cipher text: L plain bytes give 4 × ceil(L / 4) + 4 cipher bytes. Stateless, any thread.
/// </summary>
public static class XXTEAHelper
{
    private const uint Delta = 0x9E3779B9;

    /// <summary>Encrypts with a text key: its UTF-16 little-endian bytes, of which only the first 8 characters count.</summary>
    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, Encoding.Unicode.GetBytes(key));

    /// <summary>Decrypts with a text key (see <see cref="Encrypt(byte[], string)"/>).</summary>
    /// <exception cref="InvalidDataException">The length word does not fit the cipher text (wrong key or damaged data).</exception>
    public static byte[] Decrypt(byte[] data, string key) => Decrypt(data, Encoding.Unicode.GetBytes(key));

    /// <summary>Returns <paramref name="data"/> itself when it is empty.</summary>
    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
            return data;
        return ToByteArray(Encrypt(ToUInt32Array(data, true), ToUInt32Array(key, false)), false);
    }

    /// <summary>Returns <paramref name="data"/> itself when it is empty.</summary>
    /// <exception cref="InvalidDataException">The length word does not fit the cipher text (wrong key or damaged data).</exception>
    public static byte[] Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
            return data;
        return ToByteArray(Decrypt(ToUInt32Array(data, false), ToUInt32Array(key, false)), true);
    }

    /// <summary>Encrypts the words in place and returns <paramref name="v"/>; fewer than 2 words are left as they are.</summary>
    public static uint[] Encrypt(uint[] v, uint[] k)
    {
        var n = v.Length;
        if (n < 2)
            return v;
        var key = FourWords(k);
        uint z = v[n - 1], sum = 0;
        for (var q = 6 + 52 / n; q > 0; q--)
        {
            sum += Delta;
            var e = (sum >> 2) & 3;
            for (var p = 0; p < n; p++)
            {
                var y = v[(p + 1) % n];
                z = v[p] += Mx(sum, y, z, p, e, key);
            }
        }
        return v;
    }

    /// <summary>Decrypts the words in place and returns <paramref name="v"/>; fewer than 2 words are left as they are.</summary>
    public static uint[] Decrypt(uint[] v, uint[] k)
    {
        var n = v.Length;
        if (n < 2)
            return v;
        var key = FourWords(k);
        var y = v[0];
        var sum = unchecked((uint)(6 + 52 / n) * Delta);
        while (sum != 0)
        {
            var e = (sum >> 2) & 3;
            for (var p = n - 1; p >= 0; p--)
            {
                var z = v[(p + n - 1) % n];
                y = v[p] -= Mx(sum, y, z, p, e, key);
            }
            sum -= Delta;
        }
        return v;
    }

    /// <summary>Packs bytes little-endian into words (the last one zero-filled); <paramref name="includeLength"/> appends the byte count as one more word.</summary>
    public static uint[] ToUInt32Array(byte[] data, bool includeLength)
    {
        var words = (data.Length + 3) >> 2;
        var result = new uint[includeLength ? words + 1 : words];
        for (var i = 0; i < data.Length; i++)
            result[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        if (includeLength)
            result[words] = (uint)data.Length;
        return result;
    }

    /// <summary>Unpacks words into bytes: 4 per word, or with <paramref name="includeLength"/> as many as the last word says.</summary>
    /// <exception cref="InvalidDataException">The length word is not a length the other words can hold.</exception>
    public static byte[] ToByteArray(uint[] data, bool includeLength)
    {
        var count = data.Length << 2;
        if (includeLength)
        {
            // A genuine length always falls in the last data word; anything else is a wrong key or damage,
            // and must not come back as garbage that looks like a successful read.
            var available = (data.Length - 1) << 2;
            var length = data.Length == 0 ? -1L : data[^1];
            if (length > available || length <= available - 4)
                throw new InvalidDataException("The cipher text's length word does not match its size: wrong key or damaged data.");
            count = (int)length;
        }
        var result = new byte[count];
        for (var i = 0; i < count; i++)
            result[i] = (byte)(data[i >> 2] >> ((i & 3) << 3));
        return result;
    }

    private static uint Mx(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ e] ^ z));

    private static uint[] FourWords(uint[] k)
    {
        if (k.Length >= 4)
            return k;
        var key = new uint[4];
        k.CopyTo(key, 0);
        return key;
    }
}
