using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Storage;

/// <summary>A host for storage tests: the test game's name and this assembly as the code module holding its models.</summary>
public sealed class StorageWorld : IDisposable
{
    public const string GameName = "StorageTest";

    private readonly List<TestHost> _hosts = new();

    public StorageWorld() => Start(new TestHost());

    public TestHost Host => _hosts[^1];

    public string DataDir => Host.DataDir;

    /// <summary>The desktop native side of the current host, recording what the analytics facade sends.</summary>
    public NativeSide Native { get; private set; } = null!;

    /// <summary>Ends the current host and starts another over the same data folder.</summary>
    public void Restart() => Start(Host.Restart());

    public string ReadText(string path) => File.ReadAllText(path);

    public void Dispose()
    {
        for (var i = _hosts.Count - 1; i >= 0; i--)
            _hosts[i].Dispose();
    }

    private void Start(TestHost host)
    {
        _hosts.Add(host);
        Native = NativeSide.Install(host);
        AppSetting.MineGameName = GameName;
        DataManagerPool.GameCodeModule = typeof(StorageWorld).Assembly.GetName().Name!;
    }
}
