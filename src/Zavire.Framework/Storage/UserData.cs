namespace Zavire.Framework.Storage;

/// <summary>The root of the preferences file: every entry in table order.</summary>
public sealed class UserData
{
    public List<UserVariable> UserDataList = new();
}
