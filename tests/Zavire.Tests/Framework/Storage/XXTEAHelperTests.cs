/*
 * Pins down the byte format of XXTEAHelper, since data encrypted earlier must stay readable.
 * Encrypt packs the bytes into little-endian 32-bit words, appends the byte length as one more
 * word and enciphers the result; Decrypt reverses this and uses the length word to drop the
 * padding. The tests check sizes, fixed vectors, key handling, empty input, damaged input and the
 * packing itself.
 */
using System.Text;
using Zavire.Framework.Storage;

namespace Zavire.Tests.Framework.Storage;

public sealed class XXTEAHelperTests
{
    /// <summary>
    /// The size is the plain length rounded up to a multiple of 4, plus 4 for the length word: 5
    /// bytes become 8 + 4 = 12, while 1000 is already a multiple and becomes 1004.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(1000, 1004)]
    public void Cipher_text_holds_the_padded_words_and_a_length_word_and_round_trips(int plainLength, int cipherLength)
    {
        var plain = Enumerable.Range(0, plainLength).Select(i => (byte)(i * 7 + 1)).ToArray();

        var cipher = XXTEAHelper.Encrypt(plain, "abcdefgh");

        Assert.Equal(cipherLength, cipher.Length);
        // Only the prefix is compared, because arrays of different length would be unequal
        // whatever they held.
        Assert.NotEqual(plain, cipher[..plainLength]);
        Assert.Equal(plain, XXTEAHelper.Decrypt(cipher, "abcdefgh"));
    }

    // Computed by hand with a separate small implementation of the published algorithm.
    [Theory]
    [InlineData("abcdefgh", "a", "cd5c3deb484fd49d")]
    [InlineData("abcdefgh", "abcd", "c0c57c6645d8ef12")]
    [InlineData("abcdefgh", "abcde", "2fce74290c554c87d5e48d60")]
    [InlineData("ZvData", "{\"Level\":3}", "4e1d7727ca9e576455b4ca30e65e7c07")]
    public void Matches_independently_computed_vectors(string key, string plain, string cipherHex)
    {
        // Fixed vectors catch what a round trip cannot: a mistake made alike in both directions
        // would still return the plain text.
        var cipher = XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes(plain), key);

        Assert.Equal(cipherHex, Convert.ToHexStringLower(cipher));
        Assert.Equal(plain, Encoding.UTF8.GetString(XXTEAHelper.Decrypt(Convert.FromHexString(cipherHex), key)));
    }

    [Fact]
    public void Only_the_first_eight_key_characters_count_and_a_short_key_is_zero_filled()
    {
        var plain = Encoding.UTF8.GetBytes("progress");

        Assert.Equal(XXTEAHelper.Encrypt(plain, "abcdefgh"), XXTEAHelper.Encrypt(plain, "abcdefghXYZ"));
        // Six characters are filled up to eight with zeros, so writing those zeros out gives the
        // same key.
        Assert.Equal(XXTEAHelper.Encrypt(plain, "ZvData"), XXTEAHelper.Encrypt(plain, "ZvData\0\0"));
        // The eighth character still counts; from the ninth on they are ignored.
        Assert.NotEqual(XXTEAHelper.Encrypt(plain, "abcdefgh"), XXTEAHelper.Encrypt(plain, "abcdefgX"));
    }

    [Fact]
    public void Empty_input_comes_back_unchanged()
    {
        var empty = Array.Empty<byte>();

        // The same array instance is returned, so empty input gets no length word and no copy is
        // made.
        Assert.Same(empty, XXTEAHelper.Encrypt(empty, "abcdefgh"));
        Assert.Same(empty, XXTEAHelper.Decrypt(empty, "abcdefgh"));
    }

    [Fact]
    public void A_wrong_key_or_damaged_bytes_fail_instead_of_returning_garbage()
    {
        var cipher = XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes("{\"coins\":120,\"level\":7}"), "abcdefgh");
        var damaged = (byte[])cipher.Clone();
        // Flips a single bit in the first word.
        damaged[3] ^= 0x40;

        Assert.Throws<InvalidDataException>(() => XXTEAHelper.Decrypt(cipher, "hgfedcba"));
        Assert.Throws<InvalidDataException>(() => XXTEAHelper.Decrypt(damaged, "abcdefgh"));
        // The 23 plain bytes give 28 cipher bytes; cutting one leaves 27, which no longer divides
        // into whole words.
        Assert.Throws<InvalidDataException>(() => XXTEAHelper.Decrypt(cipher[..^1], "abcdefgh"));
    }

    [Fact]
    public void Word_packing_is_little_endian_with_an_optional_length_word()
    {
        // Bytes 1 to 4 form 0x04030201 with the first byte lowest, byte 5 sits alone in the next
        // word, and the final word holds the count 5.
        var words = XXTEAHelper.ToUInt32Array([1, 2, 3, 4, 5], includeLength: true);

        Assert.Equal(new uint[] { 0x04030201, 0x05, 5 }, words);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, XXTEAHelper.ToByteArray(words, includeLength: true));
        // Without the length word the three padding zeros cannot be told from data, so they come
        // back too.
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 0, 0, 0 }, XXTEAHelper.ToByteArray(words[..2], includeLength: false));
    }
}
