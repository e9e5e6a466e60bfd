/*
 * Checks the effect and sound tables in the content folder against what they refer to, so that a
 * bad row or template fails here and not on screen. A helper points the static configuration
 * reader at that folder and returns the rows. The effect test then builds the template of every
 * row, while the sound test looks only at the rows.
 */
using Zavire.Engine;
using Zavire.Engine.Effects;
using Zavire.Framework.Audio;
using Zavire.Framework.Config;
using Zavire.Framework.Effects;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Effects;

/// <summary>The shipped effect and sound tables against the templates and sounds they name.</summary>
public sealed class EffectContentTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both statics must be set before the read, since the list reader follows them. A missing
    /// table gives null, which fails in the calling test.
    /// </summary>
    private static List<T> Rows<T>(string table)
    {
        // The game reads its tables in the object form.
        ConfigRead.IsUserJsonUtility = true;
        ConfigRead.configRes = new FolderTextAssetSource(RepoFolder.Combine("content", "config"));
        return ConfigRead.ReadConfigListByName<T>(table)!;
    }

    [Fact]
    public void Every_effect_the_board_and_screens_show_has_a_row_whose_template_builds_cleanly()
    {
        var rows = Rows<EffectData>("EffectConfig").ToDictionary(r => r.id);

        // The match is exact, so adding or removing an effect row means updating this list.
        Assert.Equal([1001, 1002, 1004, 2001, 2002, 2003, 2004, 2005, 2006, 2007], rows.Keys.Order());
        Assert.Equal(1.0, rows[1001].duration);
        foreach (var row in rows.Values)
        {
            var path = RepoFolder.Combine("content", "Effect", "UI", row.res + ".prefab");
            var copy = TemplateLoader.FromJson(File.ReadAllText(path), row.res)!.Instantiate();
            // A template passes only if it has something to draw, either a sorted renderer or an
            // image. Its images must not be raycast targets, or a passing effect could take input
            // meant for the screen beneath.
            Assert.True(copy.GetComponentsInChildren<ISortedRenderer>().Count + copy.GetComponentsInChildren<Image>().Count > 0, row.res);
            Assert.All(copy.GetComponentsInChildren<Image>(), i => Assert.False(i.RaycastTarget));
        }
        // Checked once after the loop, so a loader message about any of the templates fails the
        // test.
        Assert.DoesNotContain(_host.Lines.Messages, m => m.StartsWith("Template '", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ui_sounds_are_one_shots_under_the_one_shot_folder()
    {
        var rows = Rows<AudioData>("AudioConfig");

        // A subset check: further sounds may be added freely, provided they are one-shots in the
        // same folder.
        Assert.Superset(new HashSet<int> { 1002, 1003 }, rows.Select(r => r.id).ToHashSet());
        Assert.All(rows, r => Assert.Equal((int)AudioActionType.Once, r.Ptype));
        Assert.All(rows, r => Assert.StartsWith("Audio/Once/", r.ResPath, StringComparison.Ordinal));
    }
}
