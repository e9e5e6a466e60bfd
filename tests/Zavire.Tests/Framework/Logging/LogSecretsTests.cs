/*
 * Checks LogSecrets.MaskSecrets, which takes a finished log line and returns it with secret values
 * replaced and device ids shortened. The cases cover plain pairs, query strings, JSON and header
 * forms, and each compares the whole line so that the text around the value is checked as well.
 */
using Zavire.Framework.Logging;

namespace Zavire.Tests.Framework.Logging;

public sealed class LogSecretsTests
{
    /// <summary>
    /// Quotes and separators stay, and an escaped quote does not end a JSON value. The scheme word
    /// Basic or bearer is kept and only what follows is masked, even where no key stands before it.
    /// </summary>
    [Theory]
    [InlineData("token=abc", "token=***")]
    [InlineData("access_token: abc, next", "access_token: ***, next")]
    [InlineData("GET /x?api_key=k1&page=2", "GET /x?api_key=***&page=2")]
    [InlineData("{\"Token\":\"a\\\"b\",\"n\":1}", "{\"Token\":\"***\",\"n\":1}")]
    [InlineData("{\"sessionKey\": 12345}", "{\"sessionKey\": ***}")]
    [InlineData("{'secret':'s'}", "{'secret':'***'}")]
    [InlineData("Header[Authorization]：Basic dXNlcg==", "Header[Authorization]：Basic ***")]
    [InlineData("sent with bearer abc.def", "sent with bearer ***")]
    [InlineData("密码：123456", "密码：***")]
    [InlineData("USER_PASSWORD=pw LEVEL=3", "USER_PASSWORD=*** LEVEL=3")]
    public void The_value_of_a_secret_key_is_masked_and_the_rest_of_the_line_kept(string line, string expected)
    {
        Assert.Equal(expected, LogSecrets.MaskSecrets(line));
    }

    /// <summary>
    /// A value already cut, such as …9876, stays as it is, so masking a line twice does no harm.
    /// The three characters of "abc" are too few to cut and are left alone.
    /// </summary>
    [Theory]
    [InlineData("缓存SDK全局数据:{\"lastGameName\":\"cups\",\"dev_id\":\"0123456789abcdef1700000000000\"}", "缓存SDK全局数据:{\"lastGameName\":\"cups\",\"dev_id\":\"…0000\"}")]
    [InlineData("deviceId=abcdef123 level=3", "deviceId=…f123 level=3")]
    [InlineData("Login:deviceId[…9876] device_id: 'abcdefg'", "Login:deviceId[…9876] device_id: '…defg'")]
    [InlineData("设备ID：abcdefgh", "设备ID：…efgh")]
    [InlineData("远端日志工具初始化信息appVer=1.0 pkg=p zvk_id=z 设备ID=…abcd", "远端日志工具初始化信息appVer=1.0 pkg=p zvk_id=z 设备ID=…abcd")]
    [InlineData("devid: abc", "devid: abc")]
    public void A_device_id_is_cut_to_its_last_four_characters(string line, string expected)
    {
        Assert.Equal(expected, LogSecrets.MaskSecrets(line));
    }

    [Theory]
    [InlineData("level 3 passed in 12 s")]
    [InlineData("tokens left: none")]
    [InlineData("")]
    public void A_line_without_a_secret_value_is_unchanged(string line)
    {
        Assert.Equal(line, LogSecrets.MaskSecrets(line));
    }

    [Fact]
    public void A_long_line_of_name_characters_is_masked_without_slowing_down()
    {
        // Builds 160,000 characters full of key words with one value at the very end. No time
        // limit is asserted, so excessive backtracking would show as a slow or hanging run.
        var line = string.Concat(Enumerable.Repeat("tokenkey", 20_000)) + "=v";

        Assert.EndsWith("=***", LogSecrets.MaskSecrets(line));
    }
}
