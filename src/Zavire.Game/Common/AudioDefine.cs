namespace Zavire.Game.Common;

/// <summary>Ids of the UI sound table.</summary>
public static class AudioDefine
{
    /// <summary>A button press.</summary>
    public const int click = 1001;
    public const int clickCup = 1002;
    public const int levelCom = 1003;
    /// <summary>A ball settling in a cup.</summary>
    public const int land = 1004;
    /// <summary>Coins credited to the balance.</summary>
    public const int coin = 1005;
    /// <summary>Balls leaving one cup for another.</summary>
    public const int pour = 1006;
    /// <summary>A cup filled with one colour.</summary>
    public const int cupComplete = 1007;
}
