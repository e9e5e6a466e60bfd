using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Storage;
using Zavire.Framework.Utilities;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Popups;
using Zavire.Game.Screens.Skins;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Skins;

/// <summary>
/// The logic behind the skins screen: owns the five skin kinds for the whole run, the kind the screen shows, the random
/// unlock of that kind (for coins, or after a number of rewarded videos), the videos counted toward it and the cooldown
/// of the screen's coin video (<see cref="NewSkinUIControl"/>'s other part). Main thread.
/// </summary>
public partial class NewSkinUIControl : ControlBase<NewSkinUIControl>, IControl
{
    public NewSkinUIManager skinUIManager = new();

    public CupSkinControl? cupSkinControl;

    public BgSkinControl? bgSkinControl;

    public BallSkinControl? ballSkinControl;

    public HeadSkinControl? headSkinControl;

    public HeadFrameSkinControl? headFrameSkinControl;

    /// <summary>The coin video's cooldown in seconds.</summary>
    public int adGetCoinTimeCount;

    /// <summary>The kind the screen shows; its pages are numbered like the kinds.</summary>
    public NewSkinConst.SkinType curShowSkinType = NewSkinConst.SkinType.ballSkin;

    /// <summary>Coins one coin video gives.</summary>
    public int adCanAddCoinNum;

    public bool ActiveUpdate { get; set; }

    public int SkinUIClickAdBtnNum
    {
        get => skinUIManager.data.skinUIClickAdBtnNum;
        set => skinUIManager.data.skinUIClickAdBtnNum = value;
    }

    /// <summary>The skins screen when it is open.</summary>
    public NewSkinUI? newSkinUI => GameFrameEntry.HaveModule<UIModule>()?.GetUI<NewSkinUI>();

    private static int VideosPerUnlock => SingleClass<ProcessControl>.Instance.VideoUnlockCount;

    /// <summary>The videos a video unlock takes.</summary>
    public int VideosPerUnlockCount => VideosPerUnlock;

    /// <summary>Makes the kinds, in the order cup, background, ball, head, head frame (the data pool has loaded their
    /// records), reads the screen's settings and resumes a cooldown left from the last run.</summary>
    public void OnInit()
    {
        skinUIManager = DataManagerPool.Instance.GetModel<NewSkinUIManager>() ?? MakeUnsavedModel();
        cupSkinControl = NewSkinControlFactory<CupSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.cupSkin) as CupSkinControl;
        bgSkinControl = NewSkinControlFactory<BgSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.bgSkin) as BgSkinControl;
        ballSkinControl = NewSkinControlFactory<BallSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.ballSkin) as BallSkinControl;
        headSkinControl = NewSkinControlFactory<HeadSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.headSkin) as HeadSkinControl;
        headFrameSkinControl = NewSkinControlFactory<HeadFrameSkinData>.Instance.CreateSkinControl(NewSkinConst.SkinType.headFramSkin) as HeadFrameSkinControl;
        var settings = ConfigMgr.Instance.settingConfig;
        adGetCoinTimeCount = settings?.skinUI_adCD ?? 0;
        adCanAddCoinNum = settings?.AddCoinNumBgAD ?? 0;
        countdownTimerId = -1;
        MsgDispatcher.AddEventListener(GlobalEventType.GamePause, PauseGame);
        PauseGame([false]);
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose()
    {
        CloseNewSkinUI();
        MsgDispatcher.RemoveEventListener(GlobalEventType.GamePause, PauseGame);
        DropInstance();
    }

    /// <summary>Starts the cells of the cup, background, ball and head kinds, one every 0.1 s each; the screen starts the frames.</summary>
    public void LoadSkinItem(RectTransform? cupParent, Action<RectTransform>? cupLoaded, RectTransform? ballParent,
        Action<RectTransform>? ballLoaded, RectTransform? bgParent, Action<RectTransform>? bgLoaded,
        RectTransform? headParent, Action<RectTransform>? headLoaded)
    {
        var host = UpdateManager.Instance;
        if (cupSkinControl is not null && cupParent is not null)
            host.StartRoutine(cupSkinControl.LoadSkinItems(cupParent, cupLoaded));
        if (bgSkinControl is not null && bgParent is not null)
            host.StartRoutine(bgSkinControl.LoadSkinItems(bgParent, bgLoaded));
        if (ballSkinControl is not null && ballParent is not null)
            host.StartRoutine(ballSkinControl.LoadSkinItems(ballParent, ballLoaded));
        if (headSkinControl is not null && headParent is not null)
            host.StartRoutine(headSkinControl.LoadSkinItems(headParent, headLoaded));
    }

    /// <summary>Recycles the cells of all five kinds and stops the cooldown's timer with a time stamp.</summary>
    public void CloseNewSkinUI()
    {
        cupSkinControl?.Recycle();
        bgSkinControl?.Recycle();
        ballSkinControl?.Recycle();
        headSkinControl?.Recycle();
        headFrameSkinControl?.Recycle();
        StopCountdown();
    }

    /// <summary>Unlocks a random locked skin of the shown kind (for its price in the coin way); the head page tries heads
    /// and frames in a random order. True when a skin was unlocked.</summary>
    public bool RamdomUnlockOneSkin()
    {
        switch (curShowSkinType)
        {
            case NewSkinConst.SkinType.ballSkin:
                return ballSkinControl?.CheckRandomIsCanUnlock(ShowUnlockedSkin) == NewSkinConst.UnlockResult.Success;
            case NewSkinConst.SkinType.cupSkin:
                return cupSkinControl?.CheckRandomIsCanUnlock(ShowUnlockedSkin) == NewSkinConst.UnlockResult.Success;
            case NewSkinConst.SkinType.bgSkin:
                return bgSkinControl?.CheckRandomIsCanUnlock(ShowUnlockedSkin) == NewSkinConst.UnlockResult.Success;
            case NewSkinConst.SkinType.headSkin:
                var headFirst = RandomHelper.Random(0, 1) == 0;
                Func<NewSkinConst.UnlockResult?> heads = () => headSkinControl?.CheckRandomIsCanUnlock(ShowUnlockedSkin);
                Func<NewSkinConst.UnlockResult?> frames = () => headFrameSkinControl?.CheckRandomIsCanUnlock(ShowUnlockedSkin);
                // The page's button shows the cheaper price: coins for only one kind buy that kind, not a "too few coins" toast.
                if (Affordable(headSkinControl) != Affordable(headFrameSkinControl))
                    headFirst = Affordable(headSkinControl);
                var first = headFirst ? heads : frames;
                var other = headFirst ? frames : heads;
                return first() switch
                {
                    NewSkinConst.UnlockResult.Success => true,
                    NewSkinConst.UnlockResult.GoldNotEnough => false,
                    _ => other() == NewSkinConst.UnlockResult.Success,
                };
            default:
                return false;
        }
    }

    /// <summary>
    /// Counts one watched video of the video unlock; the count reaching <c>SkinUnlockVideoCount</c> goes back to 0 and
    /// unlocks a skin of the shown kind. A kind with nothing left to unlock counts nothing, so no video is wasted.
    /// </summary>
    public void AddAdUnlockNum()
    {
        if (!CanRandomUnlock(curShowSkinType))
            return;
        SkinUIClickAdBtnNum++;
        if (SkinUIClickAdBtnNum < VideosPerUnlock)
            return;
        SkinUIClickAdBtnNum = 0;
        RamdomUnlockOneSkin();
    }

    /// <summary>Videos watched "/" videos needed, such as "2/5".</summary>
    public string GetCurAdUnlockNumShow()
    {
        _countText.Clear().Append(SkinUIClickAdBtnNum).Append('/').Append(VideosPerUnlock);
        return _countText.ToString();
    }

    /// <summary>The coin price of a random unlock of the kind; 0 for a value that is no kind.</summary>
    public int GetUnlockParam(NewSkinConst.SkinType type) => type switch
    {
        NewSkinConst.SkinType.ballSkin => ballSkinControl?.unlockParam ?? 0,
        NewSkinConst.SkinType.cupSkin => cupSkinControl?.unlockParam ?? 0,
        NewSkinConst.SkinType.bgSkin => bgSkinControl?.unlockParam ?? 0,
        NewSkinConst.SkinType.headSkin => HeadPagePrice(),
        NewSkinConst.SkinType.headFramSkin => headFrameSkinControl?.unlockParam ?? 0,
        _ => 0,
    };

    /// <summary>Every skin of the kind is unlocked (heads and frames count as one page); the tip names the kind.</summary>
    public bool IsUnlockAllSkin(NewSkinConst.SkinType type, out string tip)
    {
        var lang = SingleClass<LangConfigHelper>.Instance;
        var (title, all) = type switch
        {
            NewSkinConst.SkinType.ballSkin => (lang.SkinUI_TipBall, ballSkinControl?.isUnlockAll),
            NewSkinConst.SkinType.cupSkin => (lang.SkinUI_tipCup, cupSkinControl?.isUnlockAll),
            NewSkinConst.SkinType.bgSkin => (lang.SkinUI_TipBg, bgSkinControl?.isUnlockAll),
            NewSkinConst.SkinType.headSkin or NewSkinConst.SkinType.headFramSkin =>
                (lang.SkinUI_TipHead, headSkinControl?.isUnlockAll == true && headFrameSkinControl?.isUnlockAll == true),
            _ => ((string?)null, (bool?)false),
        };
        if (title is null)
        {
            tip = "";
            return false;
        }
        tip = AllUnlockedTip(lang.SkinUI_SkinIsAllUnlock, title);
        return all == true;
    }

    // Kept per kind title until the language changes the texts: the unlock area asks at every page change.
    private string AllUnlockedTip(string format, string title)
    {
        if (_allUnlockedTips.TryGetValue(title, out var kept) && ReferenceEquals(kept.Format, format))
            return kept.Tip;
        var tip = format.Replace("{0}", title, StringComparison.Ordinal);
        _allUnlockedTips[title] = (format, tip);
        return tip;
    }

    /// <summary>A random unlock of the kind can give something: it is sold (not on the level track) and not all unlocked.</summary>
    public bool CanRandomUnlock(NewSkinConst.SkinType type) => type switch
    {
        NewSkinConst.SkinType.ballSkin => Sellable(ballSkinControl),
        NewSkinConst.SkinType.cupSkin => Sellable(cupSkinControl),
        NewSkinConst.SkinType.bgSkin => Sellable(bgSkinControl),
        NewSkinConst.SkinType.headSkin or NewSkinConst.SkinType.headFramSkin => Sellable(headSkinControl) || Sellable(headFrameSkinControl),
        _ => false,
    };

    /// <summary>Unlocks every skin of the five kinds (the debug command).</summary>
    public void UnlockAllSkins()
    {
        cupSkinControl?.UnlockAllSkin();
        bgSkinControl?.UnlockAllSkin();
        ballSkinControl?.UnlockAllSkin();
        headSkinControl?.UnlockAllSkin();
        headFrameSkinControl?.UnlockAllSkin();
    }

    private static bool Sellable<T>(NewSkinControl<T>? kind) where T : NewSkinData, new() =>
        kind is not null && kind.unlockType == NewSkinConst.UnlockType.Coin && !kind.isUnlockAll;

    private static bool Affordable<T>(NewSkinControl<T>? kind) where T : NewSkinData, new() =>
        Sellable(kind) && (SingleClass<ProcessControl>.Instance.IsVideoUnlockSkin() || LevelControl.I.CoinNum >= kind!.unlockParam);

    // Heads and frames share the page: the lower price of the kinds with something left to sell, the head price when neither has.
    private int HeadPagePrice()
    {
        var head = Sellable(headSkinControl) ? headSkinControl!.unlockParam : int.MaxValue;
        var frame = Sellable(headFrameSkinControl) ? headFrameSkinControl!.unlockParam : int.MaxValue;
        var price = Math.Min(head, frame);
        return price == int.MaxValue ? headSkinControl?.unlockParam ?? 0 : price;
    }

    /// <summary>Shows a newly unlocked skin's icon in the unlock window; nothing without an icon.</summary>
    public static void ShowUnlockedSkin(Sprite? sprite)
    {
        if (sprite is not null)
            GameFrameEntry.HaveModule<UIModule>()?.Show<UnlockUI>(sprite);
    }

    private static NewSkinUIManager MakeUnsavedModel()
    {
        Framework.Logging.CLog.Error("[NewSkinUIControl]皮肤界面数据模型不存在，视频计数和冷却不会保存");
        return new NewSkinUIManager();
    }
}
