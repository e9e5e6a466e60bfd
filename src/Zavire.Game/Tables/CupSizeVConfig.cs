/*
 * Holds one row of integer sizes for a table, keyed by id; it computes nothing, sizes never
 * assigned stay 0, and cupRankGaps starts as an empty array, so it can be enumerated at once but
 * needs a length check before indexing.
 */
using Zavire.Framework.Config;

namespace Zavire.Game.Tables;

/// <summary>The design sizes of one cup skin (1080 × 1920 reference units; percentages where named).</summary>
public class CupSizeVConfig : BaseConfig
{
    public int id;
    public int cupPointSizeV;
    public int ligCupW;
    public int ligCupH;
    public int ligFrameH;
    public int ligFrameW;
    public int cupBottomGap;
    public int horMinGap;
    public int capTopDisGap;
    public int capTopEmpGap;
    public int capW;
    public int capH;
    public int tapH;
    public int tapW;
    public int tapTopGap;
    public int tapTopInsideH;
    public int tapTopInsideW;
    public int tapTopInsideDownGap;
    public int tapLeftGapW;
    public int capInitPos;
    public int[] cupRankGaps = [];
    public int cupSideGap;

    public override object UniqueID => id;
}
