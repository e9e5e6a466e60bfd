namespace Zavire.Game.Board;

/// <summary>A size pair kept at its design ratio (first / second); setting one current value sets the other.</summary>
public sealed class SizeRatioValue
{
    public SizeRatioValue(float first, float second)
    {
        OriValue01 = first;
        OriValue02 = second;
        Ratio = first / second;
        CurValue01 = first;
        CurValue02 = second;
    }

    public float OriValue01 { get; }

    public float OriValue02 { get; }

    /// <summary>First / second at creation.</summary>
    public float Ratio { get; }

    public float CurValue01 { get; private set; }

    public float CurValue02 { get; private set; }

    /// <summary>Sets the first (<paramref name="isFirst"/>) or the second current value; the other follows the ratio.</summary>
    public void SetCurValue(float value, bool isFirst)
    {
        if (isFirst)
        {
            CurValue01 = value;
            CurValue02 = value / Ratio;
        }
        else
        {
            CurValue01 = Ratio * value;
            CurValue02 = value;
        }
    }
}
