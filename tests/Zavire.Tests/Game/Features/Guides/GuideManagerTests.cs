/*
 * Checks that the guide's saved record is read from the per-user store under the model's type
 * name, and that a missing or unreadable one yields a record with level 0.
 */
using Zavire.Framework.Storage;
using Zavire.Game.Features.Guides;
using Zavire.Testing;

namespace Zavire.Tests.Game.Features.Guides;

public sealed class GuideManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null, 0)]
    [InlineData("""{"addCupGuideShowLevel":12}""", 12)]
    [InlineData("""{"addCupGuideShowLevel":"x"}""", 0)]
    [InlineData("not json", 0)]
    [InlineData("null", 0)]
    public void The_saved_record_is_read_and_an_unreadable_one_gives_a_fresh_record(string? stored, int level)
    {
        // A null case stores nothing, which stands for a first start.
        if (stored is not null)
            EncryptedFileStore.SaveModelData(nameof(GuideManager), stored, perUser: true);
        var model = new GuideManager();

        model.OnInit();

        Assert.Equal(level, model.guideData.addCupGuideShowLevel);
    }

    [Fact]
    public void The_add_cup_guide_level_survives_a_save_and_a_new_start()
    {
        // Registered before the control's OnInit, so that the control has a manager to write
        // through.
        DataManagerPool.Instance.AddModel(new GuideManager(), init: true);
        var control = GuideControl.I;
        control.OnInit();
        control.AddGuideShowLevel = 27;
        control.guideManager!.OnSave();

        // A second manager holds nothing from the first, so 27 can only have come from the store.
        var again = new GuideManager();
        again.OnInit();

        Assert.Equal(27, again.guideData.addCupGuideShowLevel);
    }
}
