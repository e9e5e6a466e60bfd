using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Utilities;
using Zavire.Game.Common;
using Zavire.Game.Features.Ranking;
using Zavire.Game.Flow;
using Zavire.Game.Screens.Toolkit;
using Zavire.Game.Tables;

namespace Zavire.Game.Screens.Settlement;

/// <summary>
/// A rank row of the settlement's roll: reads the rolling list's row texts, keeps the player's shown place from passing
/// the final place, and plays the player row's grow, move and badge fade.
/// </summary>
public class RankItem_gs : RankItem
{
    /// <summary>The place shown.</summary>
    public int rankIndex;

    /// <summary>The player's place after the settlement; the player's row never shows a smaller number.</summary>
    public int finalRank;

    private Tween? _showSequence;

    // The place texts the player's row passes through while it climbs, made when the roll starts.
    private string[] _placeTexts = [];
    private int _firstKeptPlace;

    /// <summary>The most place texts a climb keeps; a longer climb makes the rest as it shows them.</summary>
    public const int MaxKeptPlaces = 512;

    private static NewGameSettleUICtrl Settle => NewGameSettleUICtrl.Instance;

    /// <summary>The settlement row takes its content from the list's entries only.</summary>
    public override void ShowData()
    {
    }

    /// <summary>Colours the row; the player's row also shows its badges: places gained when not 0, score gained when above 0.</summary>
    public void SetData(BigInteger scoreGain, bool isPlayer, int finalRank, int ranksGained)
    {
        SetData(null, isPlayer);
        if (!isPlayer)
            return;
        SetText(texRankUp, ExtesionMethod.GetAddSignStr(ranksGained));
        SetAlpha(imgRankUpShow, ranksGained != 0 ? 1f : 0f);
        if (scoreGain > 0)
        {
            SetText(texScoreUp, ExtesionMethod.GetAddSignStr(BigNumExtension.BigToString(scoreGain)));
            SetAlpha(imgScoreShow, 1f);
        }
        else
        {
            SetAlpha(imgScoreShow, 0f);
        }
        this.finalRank = finalRank;
    }

    /// <summary>Shows <paramref name="rank"/>; the player's row shows no smaller number than <see cref="finalRank"/>.</summary>
    public void SetRank(int rank)
    {
        if (isPlayer)
            rank = Math.Max(rank, finalRank);
        rankIndex = rank;
        var kept = rank - _firstKeptPlace;
        if ((uint)kept < (uint)_placeTexts.Length)
            SetText(texRank, _placeTexts[kept]);
        else
            TextValues.SetNumber(texRank, rank);
    }

    /// <summary>Makes the texts of places <paramref name="from"/> to <paramref name="to"/> now, so the climb through them makes none.</summary>
    public void KeepPlaceTexts(int from, int to)
    {
        var count = Math.Min(to - from + 1, MaxKeptPlaces);
        _firstKeptPlace = from;
        _placeTexts = count > 0 ? new string[count] : [];
        for (var i = 0; i < _placeTexts.Length; i++)
            _placeTexts[i] = (from + i).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a row text "place;picture;name;score"; a place that is not a number shows as it stands and counts as 0.</summary>
    public void RefreshDataShow(string? entry) => RefreshDataShow(new RankRowEntry(entry));

    /// <summary>Shows an entry whose row text was read when it was made.</summary>
    public void RefreshDataShow(RankRowEntry entry)
    {
        Data ??= new RankItemData();
        SetText(texRank, entry.Place);
        rankIndex = entry.PlaceNumber;
        Data.rankIndex = rankIndex;
        Data.countryN = entry.Picture;
        SetAtlasSprite(imgCountry, Data.countryN, true);
        SetAtlasSprite(imgCountryFram, isPlayer ? PlayerHeadFrame() : ConfigMgr.Instance.GetAIRandomHeadFrameName(), true);
        imgCountryFram?.SceneObject.SetActive(true);
        if (imgCountry is not null)
            imgCountry.Transform.LocalScale = new Vector3(0.8f);
        Data.name = entry.Name;
        SetText(texPlayerName, Data.name);
        Data.score = entry.Score;
        SetText(texValue, Data.score);
    }

    /// <summary>
    /// Grows or shrinks the row to <paramref name="targetScale"/> and moves it to (0, <paramref name="targetY"/>) together;
    /// <paramref name="toFinal"/> shows the final place and fades the badges out. <paramref name="onComplete"/> runs when
    /// the longest part ends, at once when there is nothing to animate.
    /// </summary>
    public void PlaySpecialShowAnim(float targetScale, float targetY, bool toFinal, Action? onComplete)
    {
        if (toFinal)
            SetRank(finalRank);
        UtilityWays.Instance.KillTween(ref _showSequence, false);
        var sequence = Tweens.Sequence();
        var parts = 0;
        var time = Settle.playerItemScaleT;
        if (transform is { } t && t.LocalScale.X != targetScale)
        {
            sequence.Insert(0f, t.TweenScale(targetScale, time));
            parts++;
        }
        if (rectTransform is { } rect && rect.AnchoredPosition.Y != targetY)
        {
            sequence.Insert(0f, rect.TweenAnchorPos(new Vector2(0f, targetY), time));
            parts++;
        }
        if (toFinal && imgScoreShow is { Alpha: >= 1f } score)
        {
            sequence.Insert(0f, score.TweenFade(0f, Settle.upInfoHideT).SetEase(Ease.InOutQuart));
            if (imgRankUpShow is { Alpha: >= 1f } ranks)
                sequence.Insert(0f, ranks.TweenFade(0f, Settle.upInfoHideT).SetEase(Ease.InOutQuart));
            parts++;
        }
        if (parts == 0)
        {
            sequence.Kill();
            onComplete?.Invoke();
            return;
        }
        var running = (Tween)sequence;
        running.WhenCompleted(() =>
        {
            if (ReferenceEquals(_showSequence, running))
                _showSequence = null;
            onComplete?.Invoke();
        });
        _showSequence = running;
    }

    /// <summary>Stops the show without completing it and stops following the skins.</summary>
    public override void Recycle()
    {
        UtilityWays.Instance.KillTween(ref _showSequence, false);
        base.Recycle();
    }
}
