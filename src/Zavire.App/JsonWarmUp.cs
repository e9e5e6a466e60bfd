using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Zavire.Framework.Audio;
using Zavire.Framework.Effects;
using Zavire.Framework.Localization;
using Zavire.Framework.Serialization;
using Zavire.Framework.Settings;
using Zavire.Game.Features.Gift;
using Zavire.Game.Features.Guides;
using Zavire.Game.Features.Props;
using Zavire.Game.Features.Race;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Sdk.Report;

namespace Zavire.App;

/// <summary>
/// Reads and writes, on a worker thread, throwaway values of the types that the start-up reads and writes as JSON on
/// the main thread (the project settings, the tables read there, the saved records). The serializer makes its code for
/// each type at run time (generic code over the game's types, emitted member accessors), which no ahead-of-time image
/// holds, so a build's first start compiled it in the middle of its start-up frames; done here first, the main thread
/// finds it made. Settings equal to the game's share what is made. Touches no game state.
/// </summary>
internal static class JsonWarmUp
{
    // Equal to the settings of the tables and the saved records, and kept, so that what is made stays shared with them.
    private static readonly JsonSerializerOptions s_fields = ReadOnly(new JsonSerializerOptions { IncludeFields = true });

    /// <summary>Starts <see cref="Run"/> on a worker thread.</summary>
    public static Task Start() => Task.Run(Run);

    /// <summary>Reads and writes each type once.</summary>
    internal static void Run()
    {
        // The project settings, read with the default settings.
        JsonSerializer.Serialize(JsonSerializer.Deserialize<ProjectSetting>("""{"langLibrary":-1,"defaultLang":0}"""));
        // Tables read on the main thread, in their object form.
        ReadRows<AudioData>();
        ReadRows<LangData>();
        ReadRows<EffectData>();
        // Saved records, written at each data model's first save and read at the next start.
        RoundTrip(new LevelSaveData());
        RoundTrip(new GuideData());
        RoundTrip(new SpecialGiftUIData());
        RoundTrip(new RaceLevelData());
        RoundTrip(new RankData());
        RoundTrip(new NewSkinUIData());
        RoundTrip(new BgSkinData());
        RoundTrip(new CupSkinData());
        RoundTrip(new TipItemData());
        RoundTrip(new AddCupItemData());
        RoundTrip(new RevoItemData());
        RoundTrip(new TapItemData());
        RoundTrip(new GlobalCashData());
    }

    // As the serializer's first use would: the default resolver, so that the types' metadata can be asked for.
    private static JsonSerializerOptions ReadOnly(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private static void RoundTrip<T>(T value) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value, s_fields), s_fields);

    // A table record cannot be written whole (its key's getter throws where the table has no key), so one row is
    // written member by member, each writable member at a new record's value, and read back in the table's form.
    private static void ReadRows<T>()
    {
        var info = (JsonTypeInfo<T>)s_fields.GetTypeInfo(typeof(T));
        var row = info.CreateObject!();
        var json = new StringBuilder("""{"Datas":[{""");
        var first = true;
        foreach (var member in info.Properties)
        {
            if (member.Get is not { } get || member.Set is null)
                continue;
            if (!first)
                json.Append(',');
            first = false;
            json.Append(JsonSerializer.Serialize(member.Name)).Append(':').Append(JsonSerializer.Serialize(get(row!), member.PropertyType, s_fields));
        }
        JsonSerializer.Deserialize<UnSerialization<T>>(json.Append("}]}").ToString(), s_fields);
    }
}
