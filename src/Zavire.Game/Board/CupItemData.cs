using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Game.Features.Guides;
using Zavire.Game.Levels;
using Zavire.Game.Tables;

namespace Zavire.Game.Board;

/// <summary>The record of one cup: what the level says it holds, its place on the board and its completion flags.</summary>
public class CupItemData
{
    /// <summary>Position in the board's cup list (0-based); the cup number of undo records and logs.</summary>
    public int index;

    /// <summary>The cup's water string as loaded from the level.</summary>
    public string waterDates = WaterString.Empty;

    /// <summary>Colour id per slot, slot 0 = bottom, 0 = empty; the starting contents, used again by a restart.</summary>
    public int[] waterInfo = [];

    /// <summary>Capacity in balls.</summary>
    public int waterNum;

    /// <summary>Board row of the cup (0-based).</summary>
    public int lineIndex;

    /// <summary>Vertical position of the row's cup area (canvas units), recorded when the view is bound.</summary>
    public float parentRectY;

    /// <summary>Rest position of the cup view in its row (canvas units).</summary>
    public Vector2 initPos;

    /// <summary>Balls taking part in the current lift, pour or receipt; 0 at rest.</summary>
    public int operateWaterNum;

    public float curWaterPushSpRatio = 1f;

    public float curWaterReceiSpRatio = 1f;

    /// <summary>The cup counts as done for the level test: complete, or empty.</summary>
    public bool isCom;

    /// <summary>The cup is full of one colour; it ignores taps.</summary>
    public bool isFillCom;

    /// <summary>
    /// Parses <see cref="waterDates"/> into <see cref="waterInfo"/>, shifting colours by the level's colour shift
    /// (outside the prop tutorial). An unparsable piece is logged and leaves its slot empty; pieces beyond the capacity are dropped.
    /// </summary>
    public void InitWaterInfo()
    {
        waterInfo = new int[Math.Max(0, waterNum)];
        var pieces = waterDates.Split(WaterString.BallSeparator);
        if (pieces[0] == WaterString.Empty)
            return;
        if (pieces.Length > waterInfo.Length)
            EngineLog.Error($"Error:水量超出容量:{waterDates}");
        var shift = PropUseGuideUICtrl.propUseGuideUI is null ? LevelControl.I.cirParam : 0;
        var colourCount = ConfigMgr.Instance.dicWaterColor.Count;
        for (var k = 0; k < pieces.Length && k < waterInfo.Length; k++)
        {
            if (!int.TryParse(pieces[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || id <= 0)
            {
                EngineLog.Error("Error:水量数值" + pieces[k] + "解析错误!!");
                continue;
            }
            waterInfo[k] = WaterString.ShiftColour(id, shift, colourCount);
        }
    }
}
