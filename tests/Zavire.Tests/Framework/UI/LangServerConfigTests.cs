/*
 * Pins the shape of the two language records, one holding text and one holding lists of names:
 * their property names, the order of these, null as the starting value, and survival of a JSON
 * round trip.
 */
using System.Text.Json;
using Zavire.Framework.UI;

namespace Zavire.Tests.Framework.UI;

public sealed class LangServerConfigTests
{
    /// <summary>
    /// The comparison is by sequence and case, so renaming, reordering or adding a property in
    /// either record fails the test until this list follows.
    /// </summary>
    private static readonly string[] s_order = { "id", "zh_cn", "zh_tw", "en", "ja", "ko", "ru", "sp", "fr", "po", "ge", "ar", "It", "Ma", "Vi" };

    [Theory]
    [InlineData(typeof(LangServerConfig))]
    [InlineData(typeof(LangImageServerConfig))]
    public void The_fifteen_properties_stand_in_order_and_start_without_a_value(Type type)
    {
        var properties = type.GetProperties();
        Assert.Equal(s_order, properties.Select(p => p.Name));
        var record = Activator.CreateInstance(type)!;
        Assert.All(properties, p => Assert.Null(p.GetValue(record)));
    }

    [Fact]
    public void Both_records_round_trip_through_json()
    {
        var text = new LangServerConfig { id = "k1", zh_cn = "你好", en = "Hello", Vi = "Xin chào" };
        var back = JsonSerializer.Deserialize<LangServerConfig>(JsonSerializer.Serialize(text))!;
        Assert.Equal(("k1", "你好", "Hello", "Xin chào", (string?)null), (back.id, back.zh_cn, back.en, back.Vi, back.ja));

        // An empty list and an unset one must stay distinct: It comes back empty, zh_cn comes back
        // null.
        var images = new LangImageServerConfig { id = "k2", en = new() { "PublickIcon", "icon_coin" }, It = new() };
        var json = JsonSerializer.Serialize(images);
        Assert.Contains("\"It\":[]", json, StringComparison.Ordinal);
        var backImages = JsonSerializer.Deserialize<LangImageServerConfig>(json)!;
        Assert.Equal(new[] { "PublickIcon", "icon_coin" }, backImages.en);
        Assert.Empty(backImages.It!);
        Assert.Null(backImages.zh_cn);
    }
}
