/*
 * Checks the queue of rows that DymicRankInfo builds for the climb from an old place to a new one.
 * InitRandomRankInfo returns entries whose text joins place, head, name and short score, and the
 * helpers here split that text and turn the score back into points. Scores are random within the
 * gap range given to the constructor, so the tests check bounds and order, not exact values.
 */
using System.Numerics;
using Zavire.Game.Common;
using Zavire.Game.Features.Ranking;

namespace Zavire.Tests.Game.Features.Ranking;

public sealed class DymicRankInfoTests : IDisposable
{
    private readonly RankWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The tests speak in whole points while the queue works in hundredths, hence the factor of 100
    /// here and the division in Points.
    /// </summary>
    private static List<string[]> Rows(DymicRankInfo info, int rows, int lastRank, int lastScore, int curRank, int curScore) =>
        info.InitRandomRankInfo(rows, lastRank, lastScore * 100, curRank, curScore * 100).Select(e => e.data_str!.Split(';')).ToList();

    // Short texts of whole points below 10 000 read back exactly.
    private static int Points(string[] row) => (int)(BigInteger.Parse(BigNumExtension_M.GetLargeNumStr(row[3])) / 100);

    /// <summary>
    /// Going from 100 to 90 shows two windows: 102 to 98 around the old place, then 94 to 88 around
    /// the new one, with 97 to 95 left out. From 10 to 8 the windows meet and each place appears
    /// once. A zero for rows or for either place gives an empty queue.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 90, new[] { 102, 101, 100, 99, 98, 94, 93, 92, 91, 90, 89, 88 })]
    [InlineData(5, 3, 1, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(5, 2, 2, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(5, 10, 8, new[] { 12, 11, 10, 9, 8, 7, 6 })]
    [InlineData(0, 100, 90, new int[0])]
    [InlineData(5, 0, 90, new int[0])]
    [InlineData(5, 100, 0, new int[0])]
    public void The_queue_runs_from_below_the_old_place_to_above_the_new_one(int rows, int lastRank, int curRank, int[] places)
    {
        var queue = Rows(new DymicRankInfo(3, 10, 5), rows, lastRank, 500, curRank, 520);

        Assert.Equal(places, queue.Select(r => int.Parse(r[0], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(queue, r => Assert.Equal(4, r.Length));
        Assert.All(queue, r => Assert.Equal("head_03", r[1]));
        Assert.All(queue, r => Assert.NotEqual("", r[2]));
    }

    [Fact]
    public void Scores_stay_inside_their_bands_around_the_old_and_the_new_place()
    {
        // Gaps are 3 to 10 points. Three steps down from 500 therefore reach 470 at the lowest,
        // and two steps up from 520 reach 540 at the highest.
        for (var run = 0; run < 20; run++)
        {
            var queue = Rows(new DymicRankInfo(3, 10, 5), 5, 100, 500, 90, 520);
            var scores = queue.Select(Points).ToList();

            Assert.All(scores.Take(3), s => Assert.InRange(s, 500 - 30, 500));        // at and below the old place
            Assert.All(scores.Skip(3).Take(2), s => Assert.InRange(s, 500, 520));     // just above it, clamped at the new score
            Assert.All(scores.Skip(5).Take(5), s => Assert.InRange(s, scores[4], 520)); // at and below the new place, above the rows passed
            Assert.All(scores.Skip(10), s => Assert.InRange(s, 521, 520 + 20));       // above the new place
            Assert.Equal(scores.Take(3).Order(), scores.Take(3));                   // rising towards the better places
        }
    }

    [Fact]
    public void A_low_score_never_gives_rows_below_zero()
    {
        // With 4 points, two steps down of at least 3 already pass zero, so the lower rows must be
        // held at 0.
        var queue = Rows(new DymicRankInfo(3, 10, 5), 5, 30, 4, 30, 4);

        Assert.All(queue.Take(3), r => Assert.InRange(Points(r), 0, 4));
    }
}
