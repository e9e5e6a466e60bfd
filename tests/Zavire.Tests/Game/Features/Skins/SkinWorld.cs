using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Storage;
using Zavire.Game.Common;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Tables;
using Zavire.Engine;
using Zavire.Testing;
using Zavire.Tests.Framework.Resources.Classic;

namespace Zavire.Tests.Game.Features.Skins;

/// <summary>
/// A headless game with a small skin table, the level control (coins), the desktop native side recording the
/// analytics, and the five kinds made over the saved models of a fresh data folder.
/// </summary>
internal sealed class SkinWorld : IDisposable
{
    /// <summary>Balls 1–4 (1 free, the rest 400 coins); cups 11–13 on the level track; backgrounds 21–22; heads 300–302 (300 free); frames 401–402 (402 free).</summary>
    public const string Table = """
        {"Datas":[
          {"id":1,"skinType":1,"rawIndex":1,"unlockType":0,"unlockParam":0,"resIndex":1,"typeParam":0},
          {"id":2,"skinType":1,"rawIndex":2,"unlockType":0,"unlockParam":400,"resIndex":2,"typeParam":0},
          {"id":3,"skinType":1,"rawIndex":3,"unlockType":0,"unlockParam":400,"resIndex":3,"typeParam":1},
          {"id":4,"skinType":1,"rawIndex":4,"unlockType":0,"unlockParam":400,"resIndex":4,"typeParam":0},
          {"id":11,"skinType":2,"rawIndex":1,"unlockType":1,"unlockParam":1,"resIndex":1},
          {"id":12,"skinType":2,"rawIndex":2,"unlockType":1,"unlockParam":2,"resIndex":2},
          {"id":13,"skinType":2,"rawIndex":3,"unlockType":1,"unlockParam":3,"resIndex":3},
          {"id":21,"skinType":3,"rawIndex":1,"unlockType":0,"unlockParam":0,"resIndex":1},
          {"id":22,"skinType":3,"rawIndex":2,"unlockType":0,"unlockParam":600,"resIndex":2},
          {"id":300,"skinType":4,"rawIndex":1,"unlockType":0,"unlockParam":0,"resIndex":1},
          {"id":301,"skinType":4,"rawIndex":2,"unlockType":0,"unlockParam":300,"resIndex":2},
          {"id":302,"skinType":4,"rawIndex":3,"unlockType":0,"unlockParam":300,"resIndex":3},
          {"id":401,"skinType":5,"rawIndex":1,"unlockType":0,"unlockParam":200,"resIndex":1},
          {"id":402,"skinType":5,"rawIndex":2,"unlockType":0,"unlockParam":0,"resIndex":2}
        ]}
        """;

    public SkinWorld(string table = Table, TestHost? host = null, bool videoWay = false)
    {
        Host = host ?? new TestHost();
        ConfigMgr.Instance.SetConfigABRes(new MemoryTextAssetSource()
            .Add("NewSkinConfig", table)
            .Add("SettingConfig", """{"initCoinNum":0,"CoinItem":1001}"""));
        ConfigMgr.Instance.Initialize();
        SingleClass<ProcessControl>.Instance.curProcrssConfig = new ProcessConfig { SkinUnlockWay = videoWay ? 0 : 1 };
        GameFrameWorkMono.Init();
        Native = NativeSide.Install(Host);
        Skins = SkinKinds.Make();
        ControlBase<LevelControl>.I.OnInit();
    }

    public TestHost Host { get; }

    public NativeSide Native { get; }

    public NewSkinUIControl Skins { get; }

    public BallSkinControl Balls => Skins.ballSkinControl!;

    public CupSkinControl Cups => Skins.cupSkinControl!;

    public BgSkinControl Bgs => Skins.bgSkinControl!;

    public static int Coins
    {
        get => ControlBase<LevelControl>.I.CoinNum;
        set => ControlBase<LevelControl>.I.CoinNum = value;
    }

    /// <summary>The toasts showing or waiting.</summary>
    public static IEnumerable<string> Toasts =>
        ToastQueue.Instance.WaitingTexts.Prepend(ToastQueue.Instance.ShowingText).OfType<string>();

    /// <summary>The item analytics events so far, oldest first, by key.</summary>
    public IEnumerable<string> ItemReports => Native.Reports.Select(r => r.Key).Where(k => k.StartsWith("item_", StringComparison.Ordinal));

    /// <summary>Saves every model and loads them again in a new process on the same data folder, then makes the kinds anew.</summary>
    public SkinWorld Restart()
    {
        DataManagerPool.Instance.SaveData();
        var next = Host.Restart();
        return new SkinWorld(Table, next);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Adds one small picture bundle per name under "Textures/SkinImgs/", as the content tool writes them.</summary>
    public static ClassicWorld WithPictures(ClassicWorld classic, params string[] names)
    {
        foreach (var name in names)
        {
            var path = "Textures/SkinImgs/" + name + ".png";
            classic.WithBundle(path.ToLowerInvariant() + ".orbet3d", null, (path, BundleAssetKind.Texture, TestPng.Filled(3, 2, 200, 40, 40)));
        }
        return classic;
    }
}
