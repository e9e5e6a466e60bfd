using System.Numerics;
using System.Text;
using Zavire.Framework.Utilities;
using Zavire.Game.Common;
using Zavire.Game.Screens.Settlement;

namespace Zavire.Game.Features.Ranking;

/// <summary>
/// Builds the made-up rows the settlement's rank roll brings in while the player climbs: rows at and below the old
/// place, a few just above it, the rows at and below the new place, and the rows above the new place, ordered from the
/// worst place to the best. Each row text is place, picture, name and score joined by ";". Main thread.
/// </summary>
public class DymicRankInfo
{
    /// <summary>The most rows of passed places that are shown.</summary>
    public int maxAnimRows;

    public Stack<string> scoreStack = new();

    /// <summary>Name texts the next rows take from the front.</summary>
    public List<string> rowNames = new();

    /// <summary>The shared pool of names of one build.</summary>
    public List<string> namePool = new();

    /// <summary>The last score of the last upward run; carries over between builds.</summary>
    public BigInteger topScore;

    public Queue<HeDataType> rowQueue = new();

    public RankInfoData_Name nameSource = new();

    public RankInfoData_Value scoreSource;

    private readonly StringBuilder _text = new(48);

    public DymicRankInfo(int minGap, int maxGap, int maxAnimRows)
    {
        scoreSource = new RankInfoData_Value(minGap, maxGap);
        this.maxAnimRows = maxAnimRows;
    }

    /// <summary>The rows around the old place (<paramref name="lastRank"/>, <paramref name="lastScore"/>) and the new one
    /// (<paramref name="curRank"/>, <paramref name="curScore"/>); empty when any of the counts or places is 0.</summary>
    public Queue<HeDataType> InitRandomRankInfo(int rows, int lastRank, BigInteger lastScore, int curRank, BigInteger curScore)
    {
        rowQueue.Clear();
        if (rows == 0 || lastRank == 0 || curRank == 0)
            return rowQueue;
        namePool = nameSource.RandAIInfo(2 * rows, true);
        var half = rows / 2;

        var below = Math.Max(half + 1, rows - lastRank + 1);
        rowNames = NamesFor(below);
        AddRowsBelow(below, lastRank, lastScore, false, BigInteger.Zero, true);

        var climb = lastRank - curRank;
        if (climb != 0)
        {
            var above = Math.Max(0, Math.Min(half, climb - half));
            if (above > 0)
            {
                rowNames = NamesFor(above);
                AddRowsAbove(above, lastRank, lastScore, true, curScore, false);
            }
            var atNew = Math.Min(climb - above, Math.Min(maxAnimRows, Math.Abs(climb)));
            if (atNew > 0)
            {
                rowNames = nameSource.RandAIInfo(atNew, false);
                while (namePool.Count > half && rowNames.Count > 0)
                {
                    rowNames.RemoveAt(0);
                    rowNames.Add(namePool[0]);
                    namePool.RemoveAt(0);
                }
                var bound = above > 0 ? topScore : lastScore;
                AddRowsBelow(atNew, curRank, curScore, true, bound, true);
            }
        }

        var top = Math.Min(half, curRank - 1);
        if (top > 0)
        {
            rowNames = NamesFor(top);
            AddRowsAbove(top, curRank, curScore, false, BigInteger.Zero, false);
        }
        return rowQueue;
    }

    // The shared pool while it holds enough names, else a weighted draw of its own.
    private List<string> NamesFor(int n) => namePool.Count >= n ? namePool : nameSource.RandAIInfo(n, false);

    private void AddRowsBelow(int n, int baseRank, BigInteger baseScore, bool clamp, BigInteger limit, bool withBase)
    {
        if (n <= 0)
            return;
        scoreStack.Clear();
        scoreSource.GetRomdomRankAIScore(scoreStack, n, baseScore, false, clamp, limit);
        while (scoreStack.Count > 0)
        {
            var place = baseRank + scoreStack.Count - (withBase ? 1 : 0);
            Enqueue(place, scoreStack.Pop());
        }
    }

    private void AddRowsAbove(int n, int baseRank, BigInteger baseScore, bool clamp, BigInteger limit, bool withBase)
    {
        if (n <= 0)
            return;
        topScore = baseScore;
        for (var i = 0; i < n; i++)
        {
            topScore = scoreSource.GetRomdomRankAIScore(topScore, true, clamp, limit);
            Enqueue(withBase ? baseRank - i : baseRank - 1 - i, BigNumExtension.BigToString(topScore));
        }
    }

    private void Enqueue(int place, string score)
    {
        var name = "";
        if (rowNames.Count > 0)
        {
            name = rowNames[0];
            rowNames.RemoveAt(0);
        }
        var sign = ExtesionMethod.signEnumToStr(ExtesionMethod.SignT.SemicolonSifg);
        rowQueue.Enqueue(new RankRowEntry(_text.Clear().Append(place).Append(sign).Append(name).Append(sign).Append(score).ToString()));
    }
}
