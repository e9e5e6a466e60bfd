using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Platform;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources.Packages;

/// <summary>
/// The package stack's module: owns the one package "DefaultPackage", starts it in offline or host mode and offers the
/// framework's loads over it. Handles go to the caller, who releases them. Main thread only.
/// </summary>
public sealed partial class YOResourcesModule : GameFrameModule
{
    public const string PackageName = "DefaultPackage";

    public PackagePlayMode playMode;

    public AssetPackage? resourcePackage;

    private bool _initFailed;

    public override void Init(object?[]? args)
    {
        if (initialized)
        {
            initCallback?.Invoke();
            return;
        }
        if (args is not { Length: >= 2 } || args[0] is not PackagePlayMode mode || args[1] is not TeamType team)
        {
            FailInit("YOResourcesModule.Init needs the play mode and the team type");
            return;
        }
        playMode = mode;
        AssetPackages.Initialize();
        AssetPackages.SetOperationSystemMaxTimeSlice(long.MaxValue);
        var operation = InitPackage(team);
        if (operation is null)
            return;
        operation.Completed += OnInitCompleted;
    }

    public override void Start()
    {
    }

    public override void Update(float elapse, float realElapse)
    {
    }

    public override void Shutdown()
    {
    }

    /// <summary>The package's start-up for <see cref="playMode"/>; null (after reporting the failure) when the mode cannot run here.</summary>
    private PackageOperation? InitPackage(TeamType team)
    {
        var package = AssetPackages.TryGetPackage(PackageName);
        if (package is null)
        {
            package = AssetPackages.CreatePackage(PackageName);
            AssetPackages.SetDefaultPackage(package);
        }
        resourcePackage = package;
        PackageInitParameters parameters;
        switch (playMode)
        {
            case PackagePlayMode.Host:
                var url = GetHostServerURL(team);
                if (!RemoteAddressServices.IsAllowed(url))
                {
                    FailInit("资源包初始化失败：联机模式需要 https 的CDN地址（本机地址除外），当前为 \"" + url + "\"；请在设置中填写CDN域名");
                    return null;
                }
                parameters = new PackageInitParameters
                {
                    PlayMode = playMode,
                    DecryptionServices = new GameDecryptionServices(),
                    BuildinQueryServices = new GameQueryServices(package),
                    DeliveryQueryServices = new DefaultDeliveryQueryServices(),
                    RemoteServices = new RemoteAddressServices(url, url),
                    BuildinRootDirectory = BuiltInRoot(),
                };
                break;
            case PackagePlayMode.Offline:
                parameters = new PackageInitParameters
                {
                    PlayMode = playMode,
                    DecryptionServices = new GameDecryptionServices(),
                    BuildinRootDirectory = BuiltInRoot(),
                };
                break;
            default:
                // Editor simulation needs the build's editor helper and web a browser: neither exists on the desktop.
                FailInit("资源包初始化失败：不支持的运行模式 " + playMode);
                return null;
        }
        return package.InitializeAsync(parameters);
    }

    /// <summary>The remote root of the package's files: CDN base / app package name / first-installed app version.</summary>
    public static string GetHostServerURL(TeamType team)
    {
        var url = FrameworkPlatform.Tools.GetGameNewCDNDomainByTeam(team) + "/" + FrameworkPlatform.AppFacts.GetPackageName() + "/" + FrameworkPlatform.AppFacts.GetInstallVersion();
        CLog.Log("GetHostServerURL==" + url);
        return url;
    }

    private static string BuiltInRoot() =>
        Path.Combine(EngineHost.RequireCurrent().Paths.BuiltInAssetPath, AppSetting.PlatformName ?? "", "ResPackage");

    private void OnInitCompleted(AsyncOperation operation)
    {
        var init = (PackageOperation)operation;
        if (init.Status == PackageOperationStatus.Succeed)
        {
            CLog.Log("资源包初始化成功");
            initialized = true;
            _initFailed = false;
            initCallback?.Invoke();
            return;
        }
        FailInit("资源包初始化失败：" + init.Error);
    }

    // A failure is an error (loads will be refused), and the start-up chain still goes on through the callback once.
    private void FailInit(string error)
    {
        _initFailed = true;
        CLog.Error(error);
        initCallback?.Invoke();
    }

    private AssetPackage Package(string location)
    {
        if (resourcePackage is null)
            throw new GameFrameworkException("YOResourcesModule is not initialised: start it through GameFrameEntry.Initialize before loading " + location);
        if (_initFailed)
            CLog.Error("资源包初始化失败，无法加载：" + location);
        return resourcePackage;
    }
}
