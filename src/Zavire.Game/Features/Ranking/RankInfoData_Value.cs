using System.Numerics;
using Zavire.Framework.Utilities;

namespace Zavire.Game.Features.Ranking;

/// <summary>Draws computer players' scores (hundredths of a point) spaced by random gaps of whole points.</summary>
public class RankInfoData_Value
{
    private static readonly BigInteger s_hundred = 100;

    /// <summary>The gap range between neighbouring rows, in points.</summary>
    public int minGap, maxGap;

    /// <summary>The last score drawn.</summary>
    public BigInteger lastValue;

    public RankInfoData_Value(int minGap, int maxGap)
    {
        this.minGap = minGap;
        this.maxGap = maxGap;
    }

    /// <summary>One step with the configured gap range.</summary>
    public BigInteger GetRomdomRankAIScore(BigInteger score, bool up, bool clamp, BigInteger limit) =>
        GetRomdomRankAIScore(score, up, minGap, maxGap, clamp, limit);

    /// <summary>One step of <paramref name="lo"/> … <paramref name="hi"/> points up or down; with <paramref name="clamp"/> never past
    /// <paramref name="limit"/>, without it never below 0.</summary>
    public BigInteger GetRomdomRankAIScore(BigInteger score, bool up, int lo, int hi, bool clamp, BigInteger limit)
    {
        var delta = new BigInteger(RandomHelper.Random(Math.Min(lo, hi), Math.Max(lo, hi))) * s_hundred;
        var result = up ? score + delta : score - delta;
        if (clamp)
        {
            if (up && result > limit)
                return limit;
            if (!up && result < limit)
                return limit;
            return result;
        }
        return result.Sign <= 0 ? BigInteger.Zero : result;
    }

    /// <summary>A series of <paramref name="count"/> steps from <paramref name="score"/>, each pushed as its short text.
    /// A clamped series narrows its gaps so the rows fit between the score and the limit.</summary>
    public Stack<string> GetRomdomRankAIScore(Stack<string> stack, int count, BigInteger score, bool up, bool clamp, BigInteger limit)
    {
        if (count <= 0)
            return stack;
        var (lo, hi) = clamp ? FitGapRange(score, limit, count) : (minGap, maxGap);
        lastValue = score;
        for (var i = 0; i < count; i++)
        {
            lastValue = GetRomdomRankAIScore(lastValue, up, lo, hi, clamp, limit);
            stack.Push(BigNumExtension.BigToString(lastValue));
        }
        return stack;
    }

    /// <summary>The gap range of a clamped series of <paramref name="count"/> rows between <paramref name="score"/> and <paramref name="limit"/>.</summary>
    public (int Lo, int Hi) FitGapRange(BigInteger score, BigInteger limit, int count)
    {
        if (count < 1)
            return (minGap, maxGap);
        var distance = BigInteger.Abs(limit - score);
        if (distance >= count * s_hundred)
            return (0, minGap);
        var q = MathF.Abs(BigNumExtension.Division(distance, (count - 1) * s_hundred));
        if (q >= maxGap)
            return (minGap, maxGap);
        var g = (int)q;
        return minGap < g ? (minGap, g) : (0, minGap);
    }
}
