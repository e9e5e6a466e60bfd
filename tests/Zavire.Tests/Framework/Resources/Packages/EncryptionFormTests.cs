/*
 * Pins the stored byte layouts that the bundle encryption services produce and checks that
 * GameDecryptionServices undoes them. The tests write plain bytes into a temp folder through File,
 * pass the path to a service's Encrypt, and compare LoadMethod and EncryptedData with a form
 * worked out in the test. Round trips write the stored bytes under a second name, because the
 * memory and stream hooks also read from a path. xUnit creates a new instance per test case, so
 * the folder is not shared between cases.
 */
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Resources.Packages;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources.Packages;

public sealed class EncryptionFormTests : IDisposable
{
    private readonly string _dir = TempFolder.Create();
    private static readonly byte[] Built = Encoding.ASCII.GetBytes("bundle bytes 0123456789");

    public void Dispose() => TempFolder.Delete(_dir);

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the body spells that type out in full.
    /// A second call with the same name overwrites the earlier file.
    /// </summary>
    private string File(byte[] bytes, string name = "built")
    {
        var path = Path.Combine(_dir, name);
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    [Theory]
    [InlineData("ui/home", 7)]
    [InlineData("界面/主页", 5)]
    [InlineData("", 0)]
    public void The_zero_prefix_is_one_byte_per_UTF16_unit_and_the_hook_skips_as_many(string name, int units)
    {
        var stored = new ZVKEncryption().Encrypt(name, File(Built));

        Assert.Equal(BundleLoadMethod.FileOffset, stored.LoadMethod);
        // For "界面/主页" the prefix is 5 zeros, one per char, although the name takes 13 bytes in
        // UTF-8; the built bytes then start at index 5.
        Assert.Equal(new byte[units], stored.EncryptedData[..units]);
        Assert.Equal(Built, stored.EncryptedData[units..]);
        // The path is empty here: the offset comes from the bundle name alone, so renaming a
        // stored bundle without encrypting it again would shift where its content is looked for.
        Assert.Equal((ulong)units, new GameDecryptionServices().LoadFromFileOffset(new DecryptFileInfo(name, "")));
    }

    [Theory]
    [InlineData("data_config", BundleLoadMethod.Memory)]
    [InlineData("game/data_config_zh", BundleLoadMethod.Memory)]
    [InlineData("levels/data_level_3", BundleLoadMethod.Memory)]
    [InlineData("Data_Config", BundleLoadMethod.FileOffset)]
    [InlineData("DATA_LEVEL", BundleLoadMethod.FileOffset)]
    [InlineData("data-config", BundleLoadMethod.FileOffset)]
    public void Only_names_containing_data_level_or_data_config_in_that_case_take_the_memory_form(string name, BundleLoadMethod method)
    {
        // The file content is the same in all cases, so the name alone decides the form.
        Assert.Equal(method, new ZVKEncryption().Encrypt(name, File(Built)).LoadMethod);
    }

    [Fact]
    public void The_memory_form_is_XXTEA_with_the_general_key_and_the_hook_reads_it_back()
    {
        // Both services must agree on this name: one is asked for the memory form outright, the
        // other picks it because the name contains data_config.
        foreach (var service in new IEncryptionServices[] { new MemoryEncryption(), new ZVKEncryption() })
        {
            var stored = service.Encrypt("data_config", File(Built));

            Assert.Equal(BundleLoadMethod.Memory, stored.LoadMethod);
            Assert.Equal(XXTEAHelper.Encrypt(Built, GameConst.GeneralFileKey), stored.EncryptedData);
            // Needed beside the two equalities around it, which would also hold if the cipher
            // returned its input unchanged.
            Assert.NotEqual(Built, stored.EncryptedData);
            Assert.Equal(Built, new GameDecryptionServices().LoadFromMemory(new DecryptFileInfo("data_config", File(stored.EncryptedData, "stored"))));
        }
    }

    [Fact]
    public void An_empty_built_file_stays_empty_in_the_XOR_and_memory_forms_and_becomes_N_zeros_behind_a_prefix()
    {
        var empty = File([]);

        Assert.Empty(new FileStreamEncryption().Encrypt("abc", empty).EncryptedData);
        Assert.Empty(new MemoryEncryption().Encrypt("abc", empty).EncryptedData);
        Assert.Equal(new byte[3], new ZVKEncryption().Encrypt("abc", empty).EncryptedData);
        Assert.Empty(new GameDecryptionServices().LoadFromMemory(new DecryptFileInfo("abc", File([], "stored"))));
    }

    [Fact]
    public void The_XOR_form_reads_back_plain_through_seeks_and_every_read_path()
    {
        // The cast wraps modulo 256, so index 2000 holds 14000 mod 256 = 176. Neighbouring bytes
        // differ by 7, so a read that is off by one position cannot match.
        var plain = Enumerable.Range(0, 3000).Select(i => (byte)(i * 7)).ToArray();
        var stored = new FileStreamEncryption().Encrypt("b", File(plain));
        Assert.Equal(BundleLoadMethod.Stream, stored.LoadMethod);
        // XOR with 0x40 is its own inverse: 0x07 is stored as 0x47, and the same mask on reading
        // gives 0x07 back.
        Assert.Equal(plain.Select(b => (byte)(b ^ 0x40)), stored.EncryptedData);
        var path = File(stored.EncryptedData, "stored");

        using var stream = new GameDecryptionServices().LoadFromStream(new DecryptFileInfo("b", path));
        Assert.IsType<BundleStream>(stream);
        stream.Seek(2000, SeekOrigin.Begin);
        var block = new byte[16];
        Assert.Equal(16, stream.Read(block, 0, 16));
        Assert.Equal(plain[2000..2016], block);
        stream.Seek(5, SeekOrigin.Begin);
        // ReadByte moves the position from 5 to 6, so the span read below must continue with bytes
        // 6 to 9.
        Assert.Equal(plain[5], stream.ReadByte());
        Span<byte> span = stackalloc byte[4];
        Assert.Equal(4, stream.Read(span));
        Assert.Equal(plain[6..10], span.ToArray());
        // CopyTo starts at the current position, so the stream is rewound to compare the whole
        // content.
        stream.Position = 0;
        var all = new MemoryStream();
        stream.CopyTo(all);
        Assert.Equal(plain, all.ToArray());
        Assert.Equal(1024u, new GameDecryptionServices().GetManagedReadBufferSize());
    }

    [Fact]
    public void A_short_final_read_unmasks_only_the_bytes_it_delivered()
    {
        var path = File(new FileStreamEncryption().Encrypt("b", File([1, 2, 3])).EncryptedData, "stored");
        using var stream = new BundleStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The 9s make stray unmasking visible, since 9 ^ 0x40 is 73. Five bytes are asked for at
        // offset 2 and three arrive, so indexes 0, 1, 5 and 6 must still hold 9.
        var buffer = new byte[] { 9, 9, 9, 9, 9, 9, 9 };

        var n = stream.Read(buffer, 2, 5);

        Assert.Equal(3, n);
        Assert.Equal(new byte[] { 9, 9, 1, 2, 3, 9, 9 }, buffer);
    }

    [Fact]
    public void A_missing_file_fails_with_the_platform_file_error()
    {
        var missing = Path.Combine(_dir, "none");
        Assert.Throws<FileNotFoundException>(() => new ZVKEncryption().Encrypt("x", missing));
        Assert.Throws<FileNotFoundException>(() => new GameDecryptionServices().LoadFromMemory(new DecryptFileInfo("x", missing)));
        // The stream form fails when it is opened, not at the first read.
        Assert.Throws<FileNotFoundException>(() => new GameDecryptionServices().LoadFromStream(new DecryptFileInfo("x", missing)));
    }
}
