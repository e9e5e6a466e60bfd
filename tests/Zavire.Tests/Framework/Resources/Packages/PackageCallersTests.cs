/*
 * Runs the config reader, the pool's template source and the load group against a started package
 * module, to show that each gets its data through the package. The constructor writes one table
 * and one template and starts the module offline; the tests then call the framework classes and
 * not the module itself.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Pools;
using Zavire.Framework.Resources.Classic;

namespace Zavire.Tests.Framework.Resources.Packages;

/// <summary>The framework's callers that have a package branch, with the package stack live.</summary>
public sealed class PackageCallersTests : IDisposable
{
    private readonly PackageWorld _world = new();

    public PackageCallersTests()
    {
        // No form is given for either bundle, so the name decides: data_config is stored in the
        // memory form and pool behind the zero prefix. The callers thus cover two load paths.
        _world.WriteBuiltIn(new PackageFolder()
            .Bundle("data_config").Asset("LevelRows", BundleAssetKind.Text, """[{"id":1},{"id":2}]""")
            .Bundle("pool").Asset("Pool/Ball.prefab", BundleAssetKind.Template, PackageFolder.Template), "1");
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    private sealed class Row
    {
        /// <summary>
        /// Spelled in lower case like the "id" key in the table's JSON.
        /// </summary>
        public int id { get; set; }
    }

    [Fact]
    public void The_table_reader_reads_by_name_from_the_package_and_releases_its_handle()
    {
        Assert.Equal([1, 2], ConfigRead.ReadConfigListByName<Row>("LevelRows")!.Select(r => r.id));
        Assert.Null(ConfigRead.ReadConfigListByName<Row>("Missing"));
        Assert.False(_world.Host.Lines.Contains("ResourcesInfo为NULL"));
    }

    [Fact]
    public async Task The_template_source_loads_from_the_package_and_gives_its_handles_back()
    {
        var source = new ResourcesTemplateSource();
        var found = source.LoadTemplateAsync("Pool/Ball");
        var missing = source.LoadTemplateAsync("Pool/None");
        // Both loads are started before any frame is stepped, so a failing one runs beside a good
        // one and must end in null without disturbing it.
        _world.Settle(() => found.IsCompleted && missing.IsCompleted, "both loads answer");

        Assert.NotNull(await found);
        Assert.Null(await missing);
        source.UnloadUnused();
    }

    [Fact]
    public void A_load_group_completes_through_package_handles()
    {
        var progress = new List<float>();
        var group = new ResLoadGroup(progress.Add);

        group.AddResLoad("Pool/Ball.prefab");
        group.AddResLoad("LevelRows");
        // CalcProgress is polled after each step until it returns exactly 1.
        _world.Settle(() => group.CalcProgress() == 1f, "both members complete");

        Assert.True(group.isAllComplete);
        // A loader_yoo on each member shows that the load went through the package branch.
        Assert.All(group.LoadDict.Values, one => Assert.NotNull(one.loader_yoo));
        Assert.Equal(1f, progress[^1]);
    }
}
