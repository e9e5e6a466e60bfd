using System.Numerics;
using Zavire.Framework.Kernel;
using Zavire.Game.Features.Skins;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Ranking;

/// <summary>The ranking list's logic control.</summary>
// Incomplete: only the player's head, rank and score until the ranking feature lands; until then rank and score are
// not saved and live for the run, starting at the configured starting rank.
public class RankControl : ControlBase<RankControl>, IControl
{
    private int? _rank;

    public bool ActiveUpdate { get; set; }

    /// <summary>The player's rank, 1 at the top.</summary>
    public int CurPlayerRank
    {
        get => _rank ??= Math.Max(1, ConfigMgr.Instance.PlayerInitRank);
        set => _rank = value;
    }

    /// <summary>The rank score, in hundredths (1 point is 100).</summary>
    public BigInteger CurPlayerScore { get; private set; }

    /// <summary>Adds <paramref name="points"/> to the score; a negative amount adds nothing.</summary>
    public void AddPlayerScore(int points) => CurPlayerScore += new BigInteger(Math.Max(0, points)) * 100;

    public void OnInit()
    {
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => DropInstance();

    /// <summary>The sprite name of the head skin in use.</summary>
    public string GetPlayerImgName() => ControlBase<NewSkinUIControl>.I.headSkinControl?.curSkinName ?? "";
}
