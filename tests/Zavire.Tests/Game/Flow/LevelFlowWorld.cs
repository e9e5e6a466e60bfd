using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Tables;
using Zavire.Sdk.Ads;
using Zavire.Testing;

namespace Zavire.Tests.Game.Flow;

/// <summary>A headless game with the level tables, the given settings and the ads facade, for the level-flow tests.</summary>
internal sealed class LevelFlowWorld : IDisposable
{
    public const int CoinItem = 1001;

    // host: the host to play on (a restarted one); a fresh one when null.
    public LevelFlowWorld(string settings = "", int rows = 20, int passCoin = 20, TestHost? host = null)
    {
        Host = host ?? new TestHost();
        var levels = Enumerable.Range(1, rows).Select(id =>
            $"{{\"id\":{id},\"cups\":[3],\"cupWaterNum\":2,\"waters\":[\"1/1\",\"2/2\",\"#\"],\"passCoinNum\":{passCoin},\"savePortCoin\":5}}");
        var tables = new MemoryTextAssetSource()
            .Add("LevelConfig", "{\"Datas\":[" + string.Join(",", levels) + "]}")
            .Add("SettingConfig", "{\"initCoinNum\":100,\"levelCircuStart\":1,\"savePortFillV\":100,\"CoinItem\":" + CoinItem
                + (settings.Length > 0 ? "," + settings : "") + "}");
        AppSetting.MineGameName = GameInfo.AppName;
        ConfigMgr.Instance.SetConfigABRes(tables);
        ConfigMgr.Instance.Initialize();
        DataManagerPool.Instance.OnInit();
        Level.OnInit();
        GameFrameWorkMono.Init();
        Ads = new SceneObject("ZVKSDKManager").AddComponent<AdsManager>();
        Native = NativeSide.Install(Host);
    }

    public TestHost Host { get; }

    public AdsManager Ads { get; }

    /// <summary>The desktop native side, recording the analytics calls that reach it.</summary>
    public NativeSide Native { get; }

    public static LevelControl Level => ControlBase<LevelControl>.I;

    /// <summary>The new-scheme analytics events sent so far, oldest first.</summary>
    public IReadOnlyList<ReportedEvent> Reports => Native.Reports;

    /// <summary>Puts the player on <paramref name="level"/> with <paramref name="highest"/> reached, playing that level's row.</summary>
    public static void PlayLevel(int level, int highest)
    {
        Level.CurLevelIndex = highest;
        Level.CurLevelIndex = level;
        Level.GetCurLevelConfig();
    }

    public IReadOnlyList<ReportedEvent> ReportsOf(string key) => Native.ReportsOf(key);

    /// <summary>How often the ads facade reached the native method.</summary>
    public int AdsCount(string nativeMethod) => Native.Count(nativeMethod);

    /// <summary>The banner calls that reached the native side, as "method(arguments)", oldest first.</summary>
    public IReadOnlyList<string> BannerCalls() =>
        Native.Calls.Where(c => c.MethodName is "showBannerStatic" or "hideBannerStatic")
            .Select(c => c.MethodName + "(" + string.Join(",", c.Args) + ")").ToList();

    public void Dispose() => Host.Dispose();
}
