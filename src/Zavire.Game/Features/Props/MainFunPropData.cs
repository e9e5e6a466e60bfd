namespace Zavire.Game.Features.Props;

/// <summary>The saved record of one prop: unlocked or not, and the count held (never below 0).</summary>
public class MainFunPropData
{
    public bool isUnlock;

    public int curHaveNum;
}
