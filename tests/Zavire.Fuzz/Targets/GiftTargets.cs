using System.Text;
using Zavire.Framework.Storage;
using Zavire.Game.Features.Gift;
using Zavire.Testing;

namespace Zavire.Fuzz.Targets;

/// <summary>The special gift's saved record.</summary>
public static class GiftTargets
{
    /// <summary>The input is the saved record's text; it reads with no negative time left, and saves and reads back as it was.</summary>
    public static void GiftModel(byte[] input)
    {
        using var host = new TestHost();
        var model = new SpecialGiftUIManager { autoSyn = false };
        EncryptedFileStore.SaveModelData(model.DataKey, Encoding.UTF8.GetString(input), perUser: false);
        model.OnInit();
        FuzzFault.Unless(model.giftData.curTimeCount >= 0, "the saved gift record reads with negative time left");
        model.OnSave();
        var again = new SpecialGiftUIManager { autoSyn = false };
        again.OnInit();
        FuzzFault.Unless(again.giftData.curTimeCount == model.giftData.curTimeCount && again.giftData.isStart == model.giftData.isStart
            && again.giftData.specialGiftConfig?.id == model.giftData.specialGiftConfig?.id,
            "the saved gift record does not read back as it was");
    }
}
