/*
 * Covers the small services the package module relies on: the stored forms as loaded end to end,
 * the built-in query, the delivery query and the remote address rules. The first two need a
 * started module, so they write a built-in package through PackageWorld and start it offline. The
 * others work on plain strings and start nothing.
 */
using Zavire.Engine;
using Zavire.Framework.Resources.Packages;

namespace Zavire.Tests.Framework.Resources.Packages;

public sealed class PackageServicesTests : IDisposable
{
    private readonly PackageWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_stored_form_loads_through_the_module_in_offline_mode()
    {
        // Four bundles cover three load methods: plain_prefix by file offset, xor by stream, and
        // both data_config and mem from memory. data_config gets there by its name, mem by the
        // service passed in.
        _world.WriteBuiltIn(new PackageFolder()
            .Bundle("plain_prefix").Asset("A/One.txt", BundleAssetKind.Text, "one")
            .Bundle("data_config").Asset("Two", BundleAssetKind.Text, "two")
            .Bundle("xor", new FileStreamEncryption()).Asset("C/Three.txt", BundleAssetKind.Text, "three")
            .Bundle("mem", new MemoryEncryption()).Asset("D/Four.txt", BundleAssetKind.Text, "four"), "1");
        var module = _world.Start();

        // A failed load gives a null text here, so the comparison below shows which form broke.
        var texts = new[] { "A/One.txt", "Two", "C/Three.txt", "D/Four.txt" }
            .Select(l => ((TextAsset?)_world.Wait(module.LoadAsset(l, null)).mainObject)?.Text);

        Assert.Equal(["one", "two", "three", "four"], texts);
    }

    [Fact]
    public void A_bundle_counts_as_built_in_only_under_the_same_bundle_and_file_name()
    {
        var files = _world.WriteBuiltIn(new PackageFolder().Bundle("ui").Asset("UI/A.txt", BundleAssetKind.Text, "a"), "1");
        var module = _world.Start();
        var query = new GameQueryServices(module.resourcePackage!);
        var fileName = files.Keys.Single(f => f.EndsWith(".bundle", StringComparison.Ordinal));

        // The package name is not compared, so any text does; the file name and the bundle name
        // must both match.
        Assert.True(query.Query("any package", fileName, "ui"));
        Assert.False(query.Query(YOResourcesModule.PackageName, "ui_v2.bundle", "ui"));
        Assert.False(query.Query(YOResourcesModule.PackageName, fileName, "other"));
        // The location maps to the stored file name ui.bundle, not to the bundle name ui.
        Assert.Equal(fileName, module.GetBundleName("ui/a.txt"));
    }

    [Fact]
    public void Nothing_is_delivered_by_other_means()
    {
        var delivery = new DefaultDeliveryQueryServices();

        Assert.False(delivery.Query(YOResourcesModule.PackageName, "ui.bundle"));
        // GetFilePath has no path to give and throws, so a caller has to ask Query first.
        Assert.Throws<NotImplementedException>(() => delivery.GetFilePath(YOResourcesModule.PackageName, "ui.bundle"));
    }

    [Theory]
    [InlineData("https://cdn.example/root", true)]
    [InlineData("http://127.0.0.1:5000/root", true)]
    [InlineData("http://localhost/root", true)]
    [InlineData("http://[::1]/root", true)]
    [InlineData("http://cdn.example/root", false)]
    [InlineData("//pkg/1.0", false)]
    [InlineData("ftp://127.0.0.1/root", false)]
    [InlineData("", false)]
    public void Remote_roots_must_be_https_unless_on_loopback(string address, bool allowed)
    {
        Assert.Equal(allowed, RemoteAddressServices.IsAllowed(address));
    }

    [Fact]
    public void Remote_addresses_join_the_root_and_the_file_name()
    {
        var remote = new RemoteAddressServices("https://a/x", "https://b/y");

        // One slash is put between root and file name, so the roots are given without a trailing
        // one.
        Assert.Equal("https://a/x/ui.bundle", remote.GetRemoteMainURL("ui.bundle"));
        Assert.Equal("https://b/y/ui.bundle", remote.GetRemoteFallbackURL("ui.bundle"));
    }
}
