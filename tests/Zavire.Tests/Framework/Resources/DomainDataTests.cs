using System.Text.Json;
using Zavire.Framework.Resources;

namespace Zavire.Tests.Framework.Resources;

public sealed class DomainDataTests
{
    private const string Table = """
        {"Datas":[
          {"id":"1","GN":"cups","BN":"rank","D":"","TD":"t1.test","RD":"r1.test"},
          {"id":"2","GN":"cups","BN":"rank","D":"","TD":"t2.test","RD":"r2.test"},
          {"id":"3","GN":"cups","BN":"","TD":"t3.test"},
          {"id":"4","GN":"Cups","BN":"rank","TD":"upper.test"}
        ], "Extra": 1}
        """;

    [Theory]
    [InlineData("cups", DType.TD, "rank", "t2.test")]
    [InlineData("cups", DType.RTD, "rank", "r2.test")]
    [InlineData("cups", DType.RD, "rank", "")]
    [InlineData("cups", DType.TD, "", "t3.test")]
    [InlineData("cups", DType.RTD, "", "")]
    [InlineData("other", DType.TD, "rank", "")]
    public void The_last_matching_row_answers_by_kind(string game, DType kind, string key, string expected)
    {
        Assert.Equal(expected, DomainData.Parse(Table).GetValue(game, kind, key));
    }

    [Fact]
    public void An_empty_table_answers_nothing_and_a_malformed_one_throws()
    {
        Assert.Equal("", new DomainData().GetValue("cups", DType.TD, "rank"));
        Assert.Equal("", DomainData.Parse("""{"Datas":null}""").GetValue("cups", DType.TD, ""));
        Assert.ThrowsAny<JsonException>(() => DomainData.Parse("[1,2]"));
        Assert.ThrowsAny<JsonException>(() => DomainData.Parse("null"));
    }
}
