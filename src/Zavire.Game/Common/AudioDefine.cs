namespace Zavire.Game.Common;

/// <summary>Ids of the UI sound table.</summary>
public static class AudioDefine
{
    public const int clickCup = 1002;
    public const int levelCom = 1003;
}
