using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;
using Zavire.Game.Features.Race;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;
using Zavire.Game.Levels;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// A small racer card (the home screen's race track): head, head frame, place badge and, on the player's card, the
/// player's name tag. The player's card follows head and head-frame skin changes while it is bound. Main thread.
/// </summary>
public class PlayerRaceItem : BaseItem
{
    /// <summary>The place badges are "rankFlag_01", "rankFlag_02", ... in the race atlas.</summary>
    public const string RankPrefix = "rankFlag_";

    /// <summary>The plain frame of a small card when racers are drawn without their own frames.</summary>
    public const string PlainFrame = "spx_gkll_txksmall";

    public bool isPlayer;
    public int rank;
    public string name = "";
    public bool showRank;
    public RaceJointData? info;
    public float imgFrameSize;
    public float imgFramePosY;

    protected Image? Img_country, Img_rank, imgFrame;
    protected SceneObject? imgName;

    private protected readonly RaceCardSprites sprites = new();
    private Action? _refreshHead, _refreshFrame;

    /// <summary>The sprite names the card shows now: head, frame and place badge ("" when hidden).</summary>
    public string HeadSprite { get; private set; } = "";

    public string FrameSprite { get; private set; } = "";

    public string RankSprite { get; private set; } = "";

    /// <summary>Whether racers are drawn with their own head frames.</summary>
    protected static bool WithFrames => SingleClass<ProcessControl>.Instance.raceModelNeedFrame;

    protected override void InitializeComponent()
    {
        Img_country = Get<Image>(nameof(Img_country));
        Img_rank = Get<Image>(nameof(Img_rank));
        imgName = Get(nameof(imgName));
        imgFrame = Get<Image>(nameof(imgFrame));
    }

    protected override void Initialize()
    {
        base.Initialize();
        if (Img_country is not null)
            Img_country.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        imgFramePosY = 0;
        imgFrameSize = WithFrames ? 100 : 88;
    }

    /// <summary>Shows <paramref name="info"/>; without <paramref name="showRank"/> the badge stays hidden.
    /// <paramref name="rollCount"/> is for the large card's roll.</summary>
    public virtual void SetData(RaceJointData info, bool isPlayer, bool showRank, int rollCount)
    {
        if (imgFrame?.RectTransform is { } frame)
        {
            frame.SizeDelta = new Vector2(imgFrameSize, imgFrameSize);
            frame.AnchoredPosition = new Vector2(frame.AnchoredPosition.X, imgFramePosY);
        }
        this.info = info;
        this.isPlayer = isPlayer;
        RefreshInfo(info);
        this.showRank = showRank;
        if (!showRank)
            RefreshRank(1);
    }

    /// <summary>Head, frame and name of <paramref name="info"/>; the player's card shows the skins in use.</summary>
    public virtual void RefreshInfo(RaceJointData info)
    {
        if (Img_country is null)
            return;
        this.info = info;
        isPlayer = info.isPlayer;
        if (isPlayer)
        {
            _refreshHead ??= () => SetHead(Img_country, ControlBase<RankControl>.I.GetPlayerImgName());
            _refreshFrame ??= () => SetFrame(PlayerFrameName());
            _refreshHead();
            if (WithFrames)
                _refreshFrame();
            var skins = ControlBase<NewSkinUIControl>.I;
            skins.headSkinControl?.AddRefreshSkinAction(_refreshHead);
            if (WithFrames)
                skins.headFrameSkinControl?.AddRefreshSkinAction(_refreshFrame);
        }
        else
        {
            SetHead(Img_country, info.HeadName);
            RefreshFrame(info.imgFramName);
        }
        Img_country.Enabled = true;
        name = info.DisplayName;
    }

    /// <summary>The place badge of <paramref name="rank"/> when the card shows places; the name tag on the player's card.</summary>
    public void RefreshRank(int rank)
    {
        if (imgName is null)
            return;
        this.rank = rank;
        imgName.SetActive(isPlayer);
        if (showRank)
        {
            RankSprite = RankSpriteName(rank);
            sprites.Set(Img_rank, RankSprite, UtilityConst.RACEPOPUI, false);
        }
        else
            RankSprite = "";
        if (Img_rank is not null)
            Img_rank.Enabled = showRank;
    }

    /// <summary>"rankFlag_" and the place with at least two digits.</summary>
    public static string RankSpriteName(int rank) => RankPrefix + rank.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The frame of <paramref name="frameName"/> with frames, else the plain race frame.</summary>
    protected virtual void RefreshFrame(string frameName)
    {
        if (WithFrames)
            SetFrame(frameName);
        else
            SetFrame(PlainFrame, UtilityConst.RACEPOPUI);
    }

    /// <summary>Stops following the head and head-frame skins.</summary>
    public virtual void Recycle() => StopFollowingSkins();

    public override void Dispose()
    {
        if (Img_rank is not null)
            Img_rank.Enabled = false;
        if (Img_country is not null)
            Img_country.Enabled = false;
        StopFollowingSkins();
        sprites.Clear();
        base.Dispose();
    }

    /// <summary>A head sprite of the head atlas on <paramref name="image"/>, at native size.</summary>
    protected void SetHead(Image? image, string sprite)
    {
        if (image == Img_country)
            HeadSprite = sprite;
        sprites.Set(image, sprite, UtilityConst.HEAD, true);
    }

    protected void SetFrame(string sprite, string atlas = UtilityConst.HEAD)
    {
        FrameSprite = sprite;
        sprites.Set(imgFrame, sprite, atlas, false);
    }

    protected static string PlayerFrameName() => ControlBase<NewSkinUIControl>.I.headFrameSkinControl?.curSkinName ?? "";

    private void StopFollowingSkins()
    {
        var skins = ControlBase<NewSkinUIControl>.I;
        if (_refreshHead is not null)
            skins.headSkinControl?.RemoveRefreshSkinAction(_refreshHead);
        if (_refreshFrame is not null)
            skins.headFrameSkinControl?.RemoveRefreshSkinAction(_refreshFrame);
    }
}
