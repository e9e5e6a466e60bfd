namespace Zavire.Framework.Net.Account;

/// <summary>A logged-in user: 24 texts, "" when the source lacks them. The names are the keys of the native user text
/// and the members of the login user file.</summary>
public sealed class LoginUserData
{
    public string userId = "";
    public string userName = "";
    public string password = "";
    public string nickName = "";
    public string icon = "";
    public string phone = "";
    public string age = "";
    public string gender = "";
    public string email = "";
    public string type = "";
    public string openId = "";
    public string unionId = "";
    public string qq_vipLevel = "";
    public string qq_yellowVipLevel = "";
    public string city = "";
    public string province = "";
    public string country = "";
    public string lon = "";
    public string lat = "";
    public string app_version = "";
    public string app_name = "";
    public string plat = "";
    public string ext = "";
    public string deviceId = "";

    /// <summary>The record of a native user text read by key.</summary>
    public static LoginUserData From(IReadOnlyDictionary<string, string> dic) => new()
    {
            userId = Read(dic, nameof(userId)),
            userName = Read(dic, nameof(userName)),
            password = Read(dic, nameof(password)),
            nickName = Read(dic, nameof(nickName)),
            icon = Read(dic, nameof(icon)),
            phone = Read(dic, nameof(phone)),
            age = Read(dic, nameof(age)),
            gender = Read(dic, nameof(gender)),
            email = Read(dic, nameof(email)),
            type = Read(dic, nameof(type)),
            openId = Read(dic, nameof(openId)),
            unionId = Read(dic, nameof(unionId)),
            qq_vipLevel = Read(dic, nameof(qq_vipLevel)),
            qq_yellowVipLevel = Read(dic, nameof(qq_yellowVipLevel)),
            city = Read(dic, nameof(city)),
            province = Read(dic, nameof(province)),
            country = Read(dic, nameof(country)),
            lon = Read(dic, nameof(lon)),
            lat = Read(dic, nameof(lat)),
            app_version = Read(dic, nameof(app_version)),
            app_name = Read(dic, nameof(app_name)),
            plat = Read(dic, nameof(plat)),
            ext = Read(dic, nameof(ext)),
            deviceId = Read(dic, nameof(deviceId)),
    };

    /// <summary>A copy with the password emptied, for storing.</summary>
    public LoginUserData WithoutPassword()
    {
        var copy = (LoginUserData)MemberwiseClone();
        copy.password = "";
        return copy;
    }

    private static string Read(IReadOnlyDictionary<string, string> dic, string key) => dic.TryGetValue(key, out var value) ? value : "";
}
