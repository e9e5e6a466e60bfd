/*
 * Checks how a short number text with a magnitude suffix is expanded to hundredths, using a small
 * in-memory suffix table. The source must be set before Initialize reads it. K is listed twice,
 * and the results show that the first row, magnitude 3, wins.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Game.Common;
using Zavire.Game.Tables;
using Zavire.Testing;

namespace Zavire.Tests.Game.Common;

public sealed class BigNumExtension_MTests : IDisposable
{
    private readonly TestHost _host = new();

    public BigNumExtension_MTests()
    {
        Culture.Apply();
        ConfigMgr.Instance.SetConfigABRes(new MemoryTextAssetSource()
            .Add("LargeNumConfig", """{"Datas":[{"mag":3,"magName":"K"},{"mag":6,"magName":"M"},{"mag":9,"magName":"K"}]}"""));
        ConfigMgr.Instance.Initialize();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// 1.25M becomes 1.25 * 10^6 * 100 = 125000000. An unknown suffix stays in the text and just
    /// gains two zeros; an unreadable number before a known suffix counts as zero.
    /// </summary>
    [Theory]
    [InlineData("999", "99900")]
    [InlineData("12K", "1200000")]
    [InlineData("1.5K", "150000")]
    [InlineData("1.25M", "125000000")]
    [InlineData("0", "000")]
    [InlineData("", "0")]
    [InlineData(null, "0")]
    [InlineData("12Q", "12Q00")]
    [InlineData("K", "000000")]
    [InlineData("1.2.3K", "000000")]
    public void A_short_text_expands_to_the_digits_of_its_hundredths(string? text, string expected) =>
        Assert.Equal(expected, BigNumExtension_M.GetLargeNumStr(text));
}
