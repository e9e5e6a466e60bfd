namespace Zavire.Game.Screens.Settlement;

/// <summary>One entry of the rolling list's queue: a number, a text, or both.</summary>
public class HeDataType
{
    public int data_int;
    public string? data_str;

    public HeDataType(int dataInt, string? dataStr)
    {
        data_int = dataInt;
        data_str = dataStr;
    }

    public HeDataType(int dataInt) => data_int = dataInt;

    public HeDataType(string? dataStr) => data_str = dataStr;
}
