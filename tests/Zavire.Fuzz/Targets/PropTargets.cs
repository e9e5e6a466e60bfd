/*
 * Stores arbitrary bytes as the text of a prop record, loads it through the model, and checks that
 * the record holds its limits and survives a save. A second model then loads what the first one
 * saved. Both must run under the same game name and data key, or the second would not read the
 * first one's file.
 */
using System.Text;
using System.Text.Json;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Features.Props;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>The props' saved records, read from the data folder's store.</summary>
public static class PropTargets
{
    /// <summary>
    /// Fields are included because the serializer skips them by default, and two different records
    /// could then compare as equal.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static void PropFile(byte[] input)
    {
        using var host = new TestHost();
        AppSetting.MineGameName = "FuzzGame";
        var model = new AddCupManager { autoSyn = false };
        EncryptedFileStore.SaveModelData(model.DataKey, Encoding.UTF8.GetString(input), perUser: false);
        model.OnInit();
        FuzzFault.Unless(model.data.curHaveNum >= 0 && model.data.useAddCupLevels is not null, "a read record holds a negative count or no level list");
        model.OnSave();

        var again = new AddCupManager { autoSyn = false };
        again.OnInit();
        FuzzFault.Unless(JsonSerializer.Serialize(again.data, Options) == JsonSerializer.Serialize(model.data, Options),
            "the saved prop record does not read back as it was");
    }
}
