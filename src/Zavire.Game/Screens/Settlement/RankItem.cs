using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources.Classic;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Features.Skins;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Game.Screens.Settlement;

/// <summary>
/// One row of the rank list: place, head with its frame, name and score, and for the player's own row the badges of
/// places and score gained. Bound to an object made from the template "ui/MainMenu/items/RankItem".
/// </summary>
public class RankItem : BaseItem
{
    /// <summary>The atlas of heads, head frames and flags.</summary>
    public const string Atlas = "CountryFlag";

    public RankItemData? Data;

    public bool isPlayer;

    /// <summary>The outline of the place text.</summary>
    public FontOutline? rankOutline;

    // The place text's plain outline when the template draws it without the stroked one.
    private Outline? _rankEdge;

    protected Text? texRank, texPlayerName, texValue, texRankUp, texScoreUp, tex;
    protected Image? imgCountry, imgCountryFram;
    protected SceneObject? imgPlayerBg;
    protected CanvasGroup? imgRankUpShow, imgScoreShow;

    // The atlas once it has arrived: a row that rolls sets a head and a frame for every row text it shows, so it keeps
    // the atlas instead of asking the loader each time.
    private SpriteAtlas? _atlas;
    private bool _atlasAsked;
    private (string Name, bool Native)? _pendingHead, _pendingFrame;
    private Action? _refreshHead, _refreshFrame;

    protected static RankControl Rank => ControlBase<RankControl>.I;

    protected override void InitializeComponent()
    {
        texRank = Get<Text>("texRank");
        texPlayerName = Get<Text>("texPlayerName");
        texValue = Get<Text>("texValue");
        imgCountry = Get<Image>("imgCountry");
        imgPlayerBg = Get("imgPlayerBg");
        imgCountryFram = Get<Image>("imgCountryFram");
        imgRankUpShow = Get<CanvasGroup>("imgRankUpShow");
        texRankUp = Get<Text>("texRankUp");
        imgScoreShow = Get<CanvasGroup>("imgScoreShow");
        texScoreUp = Get<Text>("texScoreUp");
        tex = Get<Text>("tex");
        rankOutline = texRank?.SceneObject.GetComponent<FontOutline>();
        _rankEdge = texRank?.SceneObject.GetComponent<Outline>();
    }

    /// <summary>Stores the record, colours the row as the player's or a computer's, hides both badges and shows the record;
    /// the player's row shows the head and frame in use.</summary>
    public virtual void SetData(RankItemData? data, bool isPlayer)
    {
        Data = data;
        this.isPlayer = isPlayer;
        imgCountryFram?.SceneObject.SetActive(true);
        var rank = Rank;
        if (texPlayerName is not null)
            texPlayerName.Color = isPlayer ? rank.playerInfoColor : rank.aiInfoColor_N;
        var edge = isPlayer ? rank.playerRankColor : rank.aiRankColor;
        if (rankOutline is not null)
        {
            rankOutline.OutlineColor = edge;
            rankOutline.Refresh();
        }
        if (_rankEdge is not null)
            _rankEdge.EffectColor = edge;
        if (tex is not null)
            tex.Color = isPlayer ? rank.playerInfo_R : rank.aiInfoColor_N;
        SetAlpha(imgRankUpShow, 0f);
        SetAlpha(imgScoreShow, 0f);
        imgPlayerBg?.SetActive(isPlayer);
        ShowData();
        if (isPlayer)
            ShowPlayerLook();
    }

    /// <summary>Shows <see cref="Data"/> in the row.</summary>
    public virtual void ShowData()
    {
        if (Data is null)
            return;
        SetText(texRank, Data.rankIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(texPlayerName, Data.name);
        SetText(texValue, Data.score);
        SetAtlasSprite(imgCountry, Data.countryN, true);
        if (!isPlayer)
            SetAtlasSprite(imgCountryFram, ConfigMgrHeadFrame(), true);
    }

    /// <summary>Stops following the head and head-frame skins.</summary>
    public virtual void Recycle()
    {
        if (_refreshHead is null)
            return;
        var skins = ControlBase<NewSkinUIControl>.I;
        skins.headSkinControl?.RemoveRefreshSkinAction(_refreshHead);
        if (_refreshFrame is not null)
            skins.headFrameSkinControl?.RemoveRefreshSkinAction(_refreshFrame);
    }

    public override void Dispose()
    {
        Recycle();
        base.Dispose();
    }

    /// <summary>The head and frame in use, followed while the row is shown: a skin put in use in the skins screen restyles it.</summary>
    protected void ShowPlayerLook()
    {
        _refreshHead ??= () => SetAtlasSprite(imgCountry, Rank.GetPlayerImgName(), false);
        _refreshFrame ??= () => SetAtlasSprite(imgCountryFram, PlayerHeadFrame(), false);
        _refreshHead();
        _refreshFrame();
        var skins = ControlBase<NewSkinUIControl>.I;
        skins.headSkinControl?.AddRefreshSkinAction(_refreshHead);
        skins.headFrameSkinControl?.AddRefreshSkinAction(_refreshFrame);
    }

    /// <summary>The sprite of the head frame in use.</summary>
    protected static string PlayerHeadFrame() => ControlBase<NewSkinUIControl>.I.headFrameSkinControl?.curSkinName ?? "";

    protected static string ConfigMgrHeadFrame() => Tables.ConfigMgr.Instance.GetAIRandomHeadFrameName();

    /// <summary>Sets a sprite of <see cref="Atlas"/> on the head or the frame image, at once when the atlas is here, else when it arrives.</summary>
    protected void SetAtlasSprite(Image? image, string name, bool nativeSize)
    {
        if (image is null)
            return;
        if (AppSetting.UseNewRes)
        {
            UIExtension.SetSprite(image, name, Atlas, nativeSize);
            return;
        }
        if (_atlas is not null)
        {
            Apply(image, name, nativeSize);
            return;
        }
        if (image == imgCountry)
            _pendingHead = (name, nativeSize);
        else if (image == imgCountryFram)
            _pendingFrame = (name, nativeSize);
        if (_atlasAsked)
            return;
        _atlasAsked = true;
        ResLoadHelper.LoadAsset(ResourceKeys.AtlasPath(Atlas), OnAtlas);
    }

    private void OnAtlas(ResourcesInfo? info)
    {
        if (info?.mainObject is not SpriteAtlas atlas)
        {
            CLog.Warning("图集[" + Atlas + "]加载失败");
            return;
        }
        _atlas = atlas;
        if (_pendingHead is { } head && imgCountry is not null)
            Apply(imgCountry, head.Name, head.Native);
        if (_pendingFrame is { } frame && imgCountryFram is not null)
            Apply(imgCountryFram, frame.Name, frame.Native);
        _pendingHead = _pendingFrame = null;
    }

    private void Apply(Image image, string name, bool nativeSize)
    {
        if (!image.IsAlive())
            return;
        image.Sprite = _atlas!.GetSprite(name);
        if (nativeSize)
            image.SetNativeSize();
    }

    protected static void SetText(Text? text, string? value)
    {
        if (text is not null)
            text.Value = value ?? "";
    }

    protected static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
            group.Alpha = alpha;
    }
}
