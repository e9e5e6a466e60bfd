using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Pools;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Game.Board;
using Zavire.Game.Common;
using Zavire.Game.Flow;
using Zavire.Game.Features.Race;
using Zavire.Game.Tables;

namespace Zavire.Game.Levels;

/// <summary>
/// The shared state of the level flow: the player's level, coins and coin bank (saved through
/// <see cref="LevelManager"/>), the queue of waiting pop-ups, and the row of the active level table that a level
/// number plays, cycling past the end of the table. Reached through <c>ControlBase&lt;LevelControl&gt;.I</c>. Main thread.
/// </summary>
public partial class LevelControl : ControlBase<LevelControl>, IControl
{
    /// <summary>Kinds of the pop-ups that wait until the player is free; shown lowest value first.</summary>
    public enum PopUIType
    {
        UnlockSavePort = 0,
        RaceSucUI = 1,
        RaceFailUI = 2,
        RaceStartUI = 3,
        SpecialGiftUI = 4,
    }

    /// <summary>Invoked when the control is disposed at shutdown (<see cref="GameExit"/>); every single instance of a plain class drops itself here.</summary>
    public static Action? exitGameAction
    {
        get => GameExit.Actions;
        set => GameExit.Actions = value;
    }

    static LevelControl() => StaticResets.Register(() =>
    {
        exitGameAction = null;
        s_unsaved = new LevelSaveData();
    });

    public LevelManager? levelManager;
    /// <summary>The UI root's width in reference-canvas units (<see cref="GameScreen"/>).</summary>
    public float screenW
    {
        get => GameScreen.Width;
        set => GameScreen.Width = value;
    }

    /// <summary>The UI root's height in reference-canvas units (<see cref="GameScreen"/>).</summary>
    public float screenH
    {
        get => GameScreen.Height;
        set => GameScreen.Height = value;
    }

    /// <summary>The row of the level being played, set by <see cref="GetCurLevelConfig"/>.</summary>
    public ILv? curLevelConfig;

    /// <summary>The shared pool of board pieces, list cells and prop buttons.</summary>
    public NormalPool? normalPool;

    public bool curIsMaskLevel = true;

    /// <summary>The current level is ready for play.</summary>
    public bool levelLoadCom;

    /// <summary>Colour shift of the current level; 0 inside the table.</summary>
    public int cirParam;

    public Color Color_dsg = Color.White;
    public Color Color_Sm = Color.White;
    public Color Color_Kn = Color.White;
    public Color Color_Cn = Color.White;

    private LevelModelConst.LevelModelType _curLevelModelType;

    public bool ActiveUpdate { get; set; }

    /// <summary>The live pop-up queue; not saved, empty at every start.</summary>
    public List<int> WaitPopUINames { get; set; } = new();

    public LevelModelConst.LevelModelType CurLevelModelType
    {
        get => _curLevelModelType;
        set
        {
            _curLevelModelType = value;
            GameLog.LogGreen("当前关卡模式:{0}", value);
        }
    }

    // Before OnInit (or without the saved model) the values live here and are not saved.
    private static LevelSaveData s_unsaved = new();

    private LevelSaveData Data => levelManager?.saveData ?? s_unsaved;

    public int CurLevelIndex
    {
        get => Data.curLevelIndex;
        set
        {
            Data.curLevelIndex = value;
            if (value > MaxUnlockLevelIndex)
                MaxUnlockLevelIndex = value;
            SavePoint.Request();
        }
    }

    public int MaxUnlockLevelIndex { get => Data.maxUnlockLevelIndex; set => Data.maxUnlockLevelIndex = value; }

    /// <summary>The coin balance, never below 0 (a damaged record's negative count reads as 0).</summary>
    public int CoinNum
    {
        get => Math.Max(0, Data.coinNum);
        set
        {
            Data.coinNum = Math.Max(0, value);
            SavePoint.Request();
        }
    }

    public float CurGiftProValue { get => (float)Data.giftProValue; set => Data.giftProValue = value; }
    public bool IsFirstEnterGame { get => Data.isFirstEnterGame; set => Data.isFirstEnterGame = value; }
    public bool IsUnlockSavePort { get => Data.isUnlockSavePort; set => Data.isUnlockSavePort = value; }
    public bool SavePortNoticePending { get => Data.savePortNoticePending; set => Data.savePortNoticePending = value; }
    public bool SavePortIsFill { get => Data.savePortIsFill; set => Data.savePortIsFill = value; }
    public int SavePortCoinNum { get => Data.savePortCoinNum; set => Data.savePortCoinNum = value; }

    /// <summary>The coin bank's capacity.</summary>
    public int savePortFillCoin => ConfigMgr.Instance.settingConfig?.savePortFillV ?? 0;

    /// <summary>The rank score a first clear earns: two per cup on the board.</summary>
    public int curLvGetScore => SingleClass<CupCtrl>.Instance.cupItemCtrls.Count * 2;

    /// <summary>The number of rows of the active level table.</summary>
    public int LevelNums => SingleClass<ProcessControl>.Instance.GetLevelNums();

    public void OnInit()
    {
        normalPool = new NormalPool();
        normalPool.CreateObjectPool("NormalPool", 50, 10f, PoolRoot(), false);
        levelManager = DataManagerPool.Instance.GetModel<LevelManager>();
        if (levelManager is null)
            CLog.Error("LevelManager数据模型不存在，关卡进度不会保存");
        CurLevelIndex = MaxUnlockLevelIndex;
        WaitPopUINames = new List<int>();
        if (SavePortNoticePending)
            AddPopUI(PopUIType.UnlockSavePort);
        Color_dsg = ParseColour("#1e7d3f");
        Color_Sm = ParseColour("#7C2FAC");
        Color_Kn = ParseColour("#C55C24");
        Color_Cn = ParseColour("#B21414");
    }

    // Returned pieces wait under the window manager's UI root, so they live as long as the windows do.
    private static Transform? PoolRoot()
    {
        if (GameFrameEntry.HaveModule<UIModule>()?.UIRoot is not { } uiRoot || !uiRoot.IsAlive())
            return null;
        var root = RectTransform.Create("NormalPool", uiRoot);
        root.Stretch();
        return root;
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose()
    {
        exitGameAction?.Invoke();
        s_unsaved = new LevelSaveData();
        DropInstance();
    }

    /// <summary>The row that level <paramref name="level"/> plays; does not change <see cref="curLevelConfig"/>.</summary>
    public ILv? GetLevelConfigByLevelIdx(int level) =>
        SingleClass<ProcessControl>.Instance.GetCurLevelConfig(RowKey(level));

    /// <summary>The row of the current level, kept in <see cref="curLevelConfig"/>.</summary>
    public ILv? GetCurLevelConfig()
    {
        var key = RowKey(CurLevelIndex);
        GameLog.LogGreen("真实关卡：" + key);
        curLevelConfig = SingleClass<ProcessControl>.Instance.GetCurLevelConfig(key);
        return curLevelConfig;
    }

    /// <summary>
    /// The cup strings the current level plays: past the end of the table the non-empty cups are rotated (and
    /// <see cref="cirParam"/> set to the number of empty cups, the colour shift). Returns a copy, so the table row
    /// loads the same way every time.
    /// </summary>
    public string[] LevelDataMix(string[] waters)
    {
        cirParam = 0;
        var mixed = (string[])waters.Clone();
        var rows = LevelNums;
        if (CurLevelIndex == 0 || CurLevelIndex <= rows || rows <= 0)
            return mixed;
        cirParam = mixed.Count(w => w == WaterString.Empty);
        var cycle = rows + 1 - CycleStart(rows);
        var shift = (CurLevelIndex - rows) / cycle + 1;
        ExtesionMethod.AdjuestStrSort(mixed, shift, cirParam);
        return mixed;
    }

    /// <summary>Coins the finished level adds to the bank: the default table's credit; null for rows of the other tables,
    /// which carry none and leave the bank alone.</summary>
    public static int? SavePortCoinOf(ILv? row) => row is LevelConfig level ? level.savePortCoin : null;

    /// <summary>Unlocks the coin bank from its configured level on and queues its pop-up once.</summary>
    public void CheckUnlockSavePort()
    {
        if (IsUnlockSavePort)
            return;
        IsUnlockSavePort = CurLevelIndex >= (ConfigMgr.Instance.settingConfig?.SavePortUnlockLevel ?? int.MaxValue);
        if (!IsUnlockSavePort)
            return;
        RefreshHome();
        SavePortNoticePending = true;
        AddPopUI(PopUIType.UnlockSavePort);
    }

    /// <summary>Adds coins to the balance, or takes them with a negative amount; held between 0 and the largest count.</summary>
    public void AddCoins(int amount) => CoinNum = AddSaturating(CoinNum, amount);

    /// <summary>A count plus an amount without wrapping: a count near the top of the range stays there.</summary>
    public static int AddSaturating(int count, int amount) => (int)Math.Clamp((long)count + amount, 0L, int.MaxValue);

    /// <summary>Adds coins to the bank up to its capacity; true when they were added and the bank is still not full.</summary>
    public bool AddSavePortCoin(int n)
    {
        if (SavePortIsFill)
            return false;
        SavePortCoinNum = AddSaturating(SavePortCoinNum, n);
        if (SavePortCoinNum < savePortFillCoin)
        {
            RefreshHomeSavePort();
            return true;
        }
        SavePortIsFill = true;
        SavePortCoinNum = savePortFillCoin;
        RefreshHomeSavePort();
        return false;
    }

    /// <summary>Empties the bank.</summary>
    public void ResetSavePort()
    {
        SavePortCoinNum = 0;
        SavePortIsFill = false;
        RefreshHomeSavePort();
    }

    /// <summary>Queues a pop-up unless the queue already holds it.</summary>
    public void AddPopUI(PopUIType kind)
    {
        if (WaitPopUINames.Contains((int)kind))
        {
            CLog.LogFormat("popUIType： {0} 已经存在列表中", kind);
            return;
        }
        WaitPopUINames.Add((int)kind);
    }

    /// <summary>
    /// Opens the window of the lowest queued pop-up kind and removes it from the queue; false when none waits, and
    /// false, keeping the queue, while a window opened from it is still open (that window calls again when it closes).
    /// </summary>
    public bool ShowPopUI()
    {
        if (WaitPopUINames.Count == 0)
            return false;
        if (PopUIWindows.Current is { } open)
        {
            CLog.Log("PopUIType 等待弹窗关闭：" + open.GetType().Name);
            return false;
        }
        WaitPopUINames.Sort();
        var kind = (PopUIType)WaitPopUINames[0];
        CLog.Log("PopUIType " + kind);
        PopUIWindows.Open(kind);
        CLog.Log("PopUIType " + WindowOf(kind));
        WaitPopUINames.RemoveAt(0);
        return true;
    }

    /// <summary>The class of the window a pop-up kind opens.</summary>
    public static string WindowOf(PopUIType kind) => kind switch
    {
        PopUIType.UnlockSavePort => "SavePortUnlockPopUI",
        PopUIType.RaceSucUI => "RaceCompleSucUI",
        PopUIType.RaceFailUI => "RaceCompleFailUI",
        PopUIType.RaceStartUI => "RaceStartUI",
        PopUIType.SpecialGiftUI => "SpecialGiftUI",
        _ => kind.ToString(),
    };

    /// <summary>The localised label of a level flag; "" for a level without one.</summary>
    public string GetLevelDifficultLabel(UtilityConst.LevelFlag flag)
    {
        var texts = SingleClass<LangConfigHelper>.Instance;
        return flag switch
        {
            UtilityConst.LevelFlag.Difficult => texts.LevelSelectUI_Label_KN,
            UtilityConst.LevelFlag.VeryDifficult => texts.LevelSelectUI_Label_CKN,
            UtilityConst.LevelFlag.MaskLevel => texts.LevelSelectUI_Label_SM,
            UtilityConst.LevelFlag.Multiple => texts.LevelSelectUI_Label_DSG,
            _ => "",
        };
    }

    /// <summary>The outline colour of a level flag's label; white for a level without one.</summary>
    public Color GetLevelFlagOutline(UtilityConst.LevelFlag flag) => flag switch
    {
        UtilityConst.LevelFlag.Difficult => Color_Kn,
        UtilityConst.LevelFlag.VeryDifficult => Color_Cn,
        UtilityConst.LevelFlag.MaskLevel => Color_Sm,
        UtilityConst.LevelFlag.Multiple => Color_dsg,
        _ => Color.White,
    };

    /// <summary>As <see cref="CheckRaceShow"/>, without placing items (the in-level race badge).</summary>
    public bool MainFunUiRaceShow()
    {
        if (SingleClass<ActivityLevelFactory>.Instance.raceLevelCtrl is not { isOpenAcitivityFunc: true } race)
            return false;
        race.CheckStartActivityLevel();
        return race.IsInActivity;
    }

    private static void RefreshHome() => OpenHome()?.Refresh();

    private static void RefreshHomeSavePort() => OpenHome()?.RefreshSavePortShow();

    private static IHomeUI? OpenHome() => GameFrameEntry.HaveModule<UIModule>()?.GetUI("HomeUI") as IHomeUI;

    /// <summary>The row key a level number plays: itself inside the table, else the cycle from the cycle start on.</summary>
    private int RowKey(int level)
    {
        var rows = LevelNums;
        if (level <= rows || rows <= 0)
            return level;
        var start = CycleStart(rows);
        var length = rows - start + 1;
        return start + (level - rows - 1) % length;
    }

    // The first row of the cycle, kept inside 1..rows so that the cycle is never empty.
    private static int CycleStart(int rows) =>
        Math.Clamp(ConfigMgr.Instance.settingConfig?.levelCircuStart ?? 1, 1, Math.Max(rows, 1));

    private static Color ParseColour(string html) => Color.TryParse(html, out var colour) ? colour : Color.White;
}
