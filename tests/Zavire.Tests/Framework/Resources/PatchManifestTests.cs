/*
 * Feeds hand-written manifest texts to PatchManifest and checks what it keeps: the header's
 * version, label and seed, and one entry per readable line keyed by bundle name. The number of "|"
 * separated fields decides how both header and entries are read, so the tables vary that count.
 * Malformed input does not throw but leaves entries out and logs a line, which is why the tests
 * hold a TestHost to read the log. Version and digest lookups are checked against the same parsed
 * entries.
 */
using Zavire.Framework.Resources;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class PatchManifestTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The fourth field switches encryption on and supplies the seed; three fields still read as
    /// plain. In " 7 |v1|x|" the trailing separator creates an empty fourth field, so the seed is
    /// "" and not null, and the padded number still reads as 7.
    /// </summary>
    [Theory]
    [InlineData("7|v1", false, null, "v1")]
    [InlineData("7|v1|x", false, null, "v1")]
    [InlineData("7|v1|x|seed", true, "seed", "v1")]
    [InlineData("7|v1|x|seed|extra", true, "seed", "v1")]
    [InlineData(" 7 |v1|x|", true, "", "v1")]
    public void The_header_gives_version_label_and_encryption(string header, bool encrypted, string? seed, string label)
    {
        var manifest = new PatchManifest(header + "\na|a.bin|m|10\n");

        Assert.Equal(7, manifest.ResourceVersion);
        Assert.Equal(label, manifest.ResourceVersionData);
        Assert.Equal(encrypted, manifest.IsEncrypAB);
        Assert.Equal(seed, manifest.RandomSeed);
    }

    /// <summary>
    /// Three fields are too few to list. Four fields take the header's version, 7; exactly five
    /// supply their own, 3; six fall back to 7 even though the fifth field is 3.
    /// </summary>
    [Theory]
    [InlineData("a|a.bin|m", false, 0)]
    [InlineData("a|a.bin|m|10", true, 7)]
    [InlineData("a|a.bin|m|10|3", true, 3)]
    [InlineData("a|a.bin|m|10|3|more", true, 7)]
    [InlineData("a|a.bin|m| 10 | 3 ", true, 3)]
    public void An_entry_of_three_to_six_fields_reads_as_the_table_says(string line, bool listed, int version)
    {
        var manifest = new PatchManifest("7|v\n" + line);

        Assert.Equal(listed, manifest.TryGetValue("a", out var entry));
        if (!listed)
            return;
        Assert.Equal(("a.bin", "m", 10UL, version, false), (entry.ObfuscatorName, entry.MD5, entry.Size, entry.Version, entry.IsEncrypAB));
    }

    [Fact]
    public void Crlf_line_ends_parse_numbers_and_leave_no_carriage_return_on_the_key_or_label()
    {
        // A stray carriage return would stick to the last field of a line, so one text ends its
        // header with the seed and the other with the label.
        var encrypted = new PatchManifest("7|v1|x|seed\r\na|a.bin|m|10|3\r\n");
        var plain = new PatchManifest("7|v1\r\na|a.bin|m|10\r\n");

        Assert.Equal("seed", encrypted.RandomSeed);
        Assert.Equal(3, encrypted.DicPatchInfo["a"].Version);
        Assert.Equal("v1", plain.ResourceVersionData);
        Assert.Equal(10UL, plain.DicPatchInfo["a"].Size);
    }

    [Fact]
    public void A_trailing_newline_adds_no_entry_and_the_written_line_reads_back()
    {
        // The size exceeds 4294967295, so it would not survive a 32-bit field. The written line
        // has five fields, so version 4 comes back instead of the header's 1.
        var element = new PatchElement { EName = "ui/home.prefab.orbet3d", ObfuscatorName = "ui/home.prefab.orbet3d", MD5 = "abc", Size = 12345678901UL, Version = 4 };

        var manifest = new PatchManifest("1|v\n" + element.GetFileString() + "\n");

        Assert.Equal("ui/home.prefab.orbet3d|ui/home.prefab.orbet3d|abc|12345678901|4", element.GetFileString());
        var read = Assert.Single(manifest.DicPatchInfo).Value;
        Assert.Equal((element.EName, element.ObfuscatorName, element.MD5, element.Size, element.Version), (read.EName, read.ObfuscatorName, read.MD5, read.Size, read.Version));
    }

    /// <summary>
    /// With version 5 listed, an equal version gives 0, the higher 6 gives 1 and the lower 4 gives
    /// 2. An unlisted name gives 1 whatever its version.
    /// </summary>
    [Theory]
    [InlineData("a", 5, 0)]
    [InlineData("a", 6, 1)]
    [InlineData("a", 4, 2)]
    [InlineData("missing", 0, 1)]
    public void CheckVer_compares_with_the_listed_version(string name, int version, int expected)
    {
        var manifest = new PatchManifest("1|v\na|a|m|1|5");

        Assert.Equal(expected, manifest.CheckVer(new PatchElement { EName = name, Version = version }));
    }

    /// <summary>
    /// The digest comparison is case-sensitive, and an unlisted name answers false.
    /// </summary>
    [Theory]
    [InlineData("a", "m", true)]
    [InlineData("a", "M", false)]
    [InlineData("missing", "m", false)]
    public void ContainsByMD5_compares_the_digest_text(string name, string md5, bool expected)
    {
        var manifest = new PatchManifest("1|v\na|a|m|1");

        Assert.Equal(expected, manifest.ContainsByMD5(new PatchElement { EName = name, MD5 = md5 }));
    }

    /// <summary>
    /// A version that is not a number, or a header without a label, discards the well-formed entry
    /// below it as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("x|v\na|a|m|1")]
    [InlineData("1\na|a|m|1")]
    public void An_empty_or_malformed_header_leaves_the_manifest_empty_with_a_line(string? text)
    {
        var manifest = new PatchManifest(text);

        Assert.Empty(manifest.DicPatchInfo);
        Assert.Equal((0, false, null), (manifest.ResourceVersion, manifest.IsEncrypAB, manifest.RandomSeed));
        Assert.True(_host.Lines.Contains("清单文件为空") || _host.Lines.Contains("清单文件头格式错误"));
    }

    [Fact]
    public void Bad_lines_are_skipped_with_one_warning_and_the_first_of_a_repeated_bundle_wins()
    {
        // The three unreadable lines are "short|x" with too few fields, "b" with the size "big"
        // and "c" with the version "v". The repeated "a" gets its own message, and the blank last
        // line is not counted.
        var manifest = new PatchManifest("1|v\nshort|x\na|first|m|1\nb|b|m|big\na|second|m|1\nc|c|m|1|v\n\n");

        Assert.Equal("first", manifest.DicPatchInfo["a"].ObfuscatorName);
        Assert.Single(manifest.DicPatchInfo);
        Assert.Equal(1, _host.Lines.Count("清单文件有3行无法读取"));
        Assert.Equal(1, _host.Lines.Count("清单文件中资源包重复，保留第一行: a"));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    [InlineData("C:/x")]
    [InlineData("")]
    public void A_stored_name_that_could_leave_the_bundle_folder_is_refused(string stored)
    {
        var manifest = new PatchManifest("1|v\na|" + stored + "|m|1\n");

        Assert.False(manifest.ContainsByBundleName("a"));
        // Either message will do, because the table mixes escaping paths with an empty name.
        Assert.True(_host.Lines.Contains("清单文件中的文件名不安全") || _host.Lines.Contains("无法读取"));
    }
}
