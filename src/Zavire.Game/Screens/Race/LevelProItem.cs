using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// One row of the race's progress window: place badge, head with its frame, name, a bar filled by the share of the
/// race covered with a marker riding on it, the finish line and, for places 1 to 3, the reward tag. The player's row
/// has its own colours and follows the head and head-frame skins. Bound to an object from the level's pool.
/// </summary>
public class LevelProItem : BaseItem
{
    public const string RankSpritePrefix = "rankFlag_";
    public const string HeadAtlas = "CountryFlag";
    public const string RaceAtlas = "RacePopUI";

    /// <summary>The plain head frame of a row when the race shows no head-frame skins.</summary>
    public const string PlainFrame = "spx_gkll_txksmall";

    /// <summary>How far the marker sits past the bar's end once the racer has finished.</summary>
    public const float FinishedMarkerGap = 38f;

    /// <summary>The player's row and every other row: colours of the name outline, background and bar track, and the
    /// sprites of the finish line and of the bar's fill.</summary>
    public static readonly RaceRowLook PlayerLook = new(Rgb(255, 136, 31), Rgb(253, 245, 155), Rgb(234, 211, 123), "qpx_jspm_zdh", "qpx_jspm_jdth");

    public static readonly RaceRowLook OtherLook = new(Rgb(51, 137, 196), Rgb(214, 246, 255), Rgb(158, 211, 231), "qpx_logo_zd", "qpx_jspm_jdt");

    public LevelProItemData? Data;

    public bool isPlayer;

    /// <summary>The marker's travel along the bar: the bar's width less the marker's.</summary>
    public float barTravel;

    private Image? imgProValue, Img_country, Img_rank, imgTarLine, imgFrame, imgBg, imgPro;
    private SceneObject? imgTar;
    private Text? texCoinNum, texName;
    private RectTransform? imgFlag;
    private FontOutline? _nameOutline;
    private Action? _refreshHead, _refreshFrame;
    private bool _followsSkins;

    /// <summary>The progress shown and the place it was shown for.</summary>
    public float ProRatio { get; private set; }

    public int Rank { get; private set; }

    /// <summary>The badge of <paramref name="rank"/>: the prefix and at least two digits ("rankFlag_01").</summary>
    public static string RankSprite(int rank) => RankSpritePrefix + rank.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The marker's x on the bar at <paramref name="ratio"/>; past the finish once the racer is there.</summary>
    public static float MarkerX(float ratio, float barTravel, float markerWidth) =>
        ratio >= 1f ? barTravel + markerWidth + FinishedMarkerGap : -2f + (barTravel + 2f) * ratio;

    private static NewSkinUIControl Skins => ControlBase<NewSkinUIControl>.I;

    private static bool NeedFrame => SingleClass<ProcessControl>.Instance.raceModelNeedFrame;

    protected override void InitializeComponent()
    {
        imgProValue = Get<Image>(nameof(imgProValue));
        imgTar = Get(nameof(imgTar));
        texCoinNum = Get<Text>(nameof(texCoinNum));
        Img_country = Get<Image>(nameof(Img_country));
        texName = Get<Text>(nameof(texName));
        Img_rank = Get<Image>(nameof(Img_rank));
        imgFlag = Get<RectTransform>(nameof(imgFlag));
        imgTarLine = Get<Image>(nameof(imgTarLine));
        imgFrame = Get<Image>(nameof(imgFrame));
        imgBg = Get<Image>(nameof(imgBg));
        imgPro = Get<Image>(nameof(imgPro));
        _nameOutline = texName?.SceneObject.GetComponent<FontOutline>();
        barTravel = Width(imgProValue?.SceneObject.Transform) - Width(imgFlag);
        if (Img_country is not null)
            Img_country.SceneObject.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
    }

    /// <summary>Stores the row's data and shows it; the player's row shows the head and frame in use and follows them.</summary>
    public virtual void SetData(LevelProItemData data, bool isPlayer)
    {
        Data = data;
        this.isPlayer = isPlayer;
        ShowData();
        if (!isPlayer)
            return;
        RefreshHeadIcon();
        RefreshHeadFrame();
        if (_followsSkins)
            return;
        _followsSkins = true;
        _refreshHead ??= RefreshHeadIcon;
        _refreshFrame ??= RefreshHeadFrame;
        Skins.headSkinControl?.AddRefreshSkinAction(_refreshHead);
        Skins.headFrameSkinControl?.AddRefreshSkinAction(_refreshFrame);
    }

    public virtual void ShowData()
    {
        if (Data is null || Img_country is null)
            return;
        UIExtension.SetSprite(Img_country, Data.nameKey, HeadAtlas, true);
        if (texName is not null)
            texName.Value = Data.name;
        ShowFrame(NeedFrame ? Data.imgFrameName : null);
        RefreshPro(Data.proRatio, Data.rank);
        ShowLook(isPlayer ? PlayerLook : OtherLook);
    }

    /// <summary>The bar's fill, the marker on it and the place's badge and reward; the tag goes once the racer has finished.</summary>
    public virtual void RefreshPro(float ratio, int rank)
    {
        ProRatio = ratio;
        Rank = rank;
        RefreshRankShow();
        if (imgProValue is not null)
            imgProValue.FillAmount = Math.Clamp(ratio, 0f, 1f);
        if (imgFlag is not null)
            imgFlag.AnchoredPosition = imgFlag.AnchoredPosition with { X = MarkerX(ratio, barTravel, Width(imgFlag)) };
        if (ratio >= 1f)
            imgTar?.SetActive(false);
    }

    /// <summary>The place's badge; places 1 to 3 show the tag with their reward, the others hide it.</summary>
    public virtual void RefreshRankShow()
    {
        UIExtension.SetSprite(Img_rank, RankSprite(Rank), RaceAtlas);
        var rewards = ConfigMgr.Instance.settingConfig?.raceReward ?? [];
        var paid = Rank >= 1 && Rank <= 3 && Rank <= rewards.Length;
        if (paid && texCoinNum is not null)
            texCoinNum.Value = rewards[Rank - 1].ToString(CultureInfo.InvariantCulture);
        imgTar?.SetActive(paid);
    }

    /// <summary>The player's head in use.</summary>
    public virtual void RefreshHeadIcon() => UIExtension.SetSprite(Img_country, ControlBase<RankControl>.I.GetPlayerImgName(), HeadAtlas, true);

    /// <summary>The player's head frame in use, when the race shows head frames.</summary>
    public virtual void RefreshHeadFrame()
    {
        if (NeedFrame)
            ShowFrame(Skins.headFrameSkinControl?.curSkinName ?? "");
    }

    /// <summary>Stops following the skins and gives the object back to the level's pool.</summary>
    public virtual void Recycle()
    {
        StopFollowingSkins();
        if (sceneling.IsAlive())
            ControlBase<LevelControl>.I.normalPool?.UnSpawn(sceneling!);
    }

    public override void Dispose()
    {
        StopFollowingSkins();
        base.Dispose();
    }

    private void StopFollowingSkins()
    {
        if (!_followsSkins)
            return;
        _followsSkins = false;
        if (_refreshHead is not null)
            Skins.headSkinControl?.RemoveRefreshSkinAction(_refreshHead);
        if (_refreshFrame is not null)
            Skins.headFrameSkinControl?.RemoveRefreshSkinAction(_refreshFrame);
    }

    // A skin frame at 100 x 100 nudged left, or the race's plain frame at 88 x 88 (no name: the plain one).
    private void ShowFrame(string? skinFrame)
    {
        if (imgFrame is null)
            return;
        var rect = imgFrame.SceneObject.Transform as RectTransform;
        if (skinFrame is not null)
        {
            UIExtension.SetSprite(imgFrame, skinFrame, HeadAtlas);
            SetRect(rect, 100f, new Vector2(-6f, 0f));
            return;
        }
        UIExtension.SetSprite(imgFrame, PlainFrame, RaceAtlas);
        SetRect(rect, 88f, Vector2.Zero);
    }

    private void ShowLook(RaceRowLook look)
    {
        if (_nameOutline is not null)
        {
            _nameOutline.OutlineColor = look.NameOutline;
            _nameOutline.Refresh();
        }
        if (imgBg is not null)
            imgBg.Color = look.Background;
        if (imgPro is not null)
            imgPro.Color = look.Track;
        UIExtension.SetSprite(imgTarLine, look.FinishLine, RaceAtlas);
        UIExtension.SetSprite(imgProValue, look.Fill, RaceAtlas);
    }

    private static void SetRect(RectTransform? rect, float size, Vector2 position)
    {
        if (rect is null)
            return;
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = position;
    }

    private static float Width(Transform? t) => t is RectTransform rect ? rect.Rect.Width : 0f;

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
