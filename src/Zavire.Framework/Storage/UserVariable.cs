namespace Zavire.Framework.Storage;

/// <summary>One preference: a key with an int, a float and a text slot, each set on its own.</summary>
public sealed class UserVariable
{
    public string Key = "";
    public string? StrVar;
    public int IntVar;
    public float FloatVar;

    public static UserVariable BuildVariable(string key, int value) => new() { Key = key, IntVar = value };

    public static UserVariable BuildVariable(string key, float value) => new() { Key = key, FloatVar = value };

    public static UserVariable BuildVariable(string key, string value) => new() { Key = key, StrVar = value };

    public static UserVariable BuildVariable(string key, string? strValue, int intValue, float floatValue) =>
        new() { Key = key, StrVar = strValue, IntVar = intValue, FloatVar = floatValue };
}
