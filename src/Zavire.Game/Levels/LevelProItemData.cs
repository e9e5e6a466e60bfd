namespace Zavire.Game.Levels;

/// <summary>One entry of the race progress list.</summary>
public class LevelProItemData
{
    public int rank;
    public string nameKey = "";
    public string name = "";
    public float proRatio;
    public string imgFrameName = "";
}
