using System.Text.Json;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Account;
using Zavire.Framework.Storage;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;

namespace Zavire.Sdk.User;

// The native login answers and the account server's error codes. They arrive by message, between frames, on the main
// thread. User texts and tokens are secrets: no line here holds them.
public sealed partial class AppUserManager
{
    private static readonly JsonSerializerOptions s_loginJson = new()
    {
        IncludeFields = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The codes of the account server that invalidate a login.</summary>
    public static readonly int[] InvalidLoginCodes = [1004, 1006, 1019];

    /// <summary>The login type text of an account entry by its kind (type × 10 + subType); other kinds have none.</summary>
    public static string? LoginTypeOf(int key) => key switch
    {
        21 => "2",
        22 => "1",
        23 => "7",
        27 => "8",
        28 => "11",
        50 => "0",
        _ => null,
    };

    /// <summary>The native login answer: {"code", "userInfo"}.</summary>
    public void loginCallback(string? data)
    {
        var dic = Util.DataParse(data);
        CLog.SDKLog("Login:收到登陆回调" + (dic is null ? Unread(data) : Util.ToLogText(dic)));
        var code = 0;
        var userInfo = "";
        if (dic is null)
            EngineLog.Warning("登录回调数据解析异常" + "the answer is no JSON object");
        else
        {
            code = Util.GetInt(dic, "code");
            userInfo = Util.GetString(dic, "userInfo");
        }
        if (LoginProcedure is null)
            EngineLog.Warning("登录流程为null");
        else
            LoginProcedure.loginCallback(code, userInfo);
        var callBack = s_loginCallBack;
        s_loginCallBack = null;
        callBack?.Invoke(code, userInfo);
    }

    /// <summary>The account-server login answer: {"type"}, 1 for success.</summary>
    public void serverLoginResultCallBack(string? data)
    {
        var dic = Util.DataParse(data);
        CLog.SDKLog("Login:收到3.0登陆回调" + (dic is null ? Unread(data) : Util.ToLogText(dic)));
        var type = Util.GetInt(dic, "type");
        if (type != 1)
        {
            LoginProcedure?.loginCallback3p0(type, null);
            return;
        }
        var user = ReadServerUser(ServerLoginGetUserInfoStatic());
        LoginProcedure?.loginCallback3p0(type, user);
    }

    /// <summary>The user logged out: the local user data is cleared and the app quits.</summary>
    public void serverLoginStateExitCallBack()
    {
        CLog.DefaultLog("收到登出回调：serverLoginStateExitCallBack");
        EncryptedFileStore.ClearUserData();
        SDKToolManager.AppQuit();
    }

    /// <summary>The account was deregistered: listeners and the procedure hear it, then the local user data is cleared.</summary>
    public void serverLoginUserOverCallBack()
    {
        CLog.DefaultLog("收到注销回调：serverLoginUserOverCallBack");
        SDKLoginOutUserOver?.Invoke();
        LoginProcedure?.SdkLinginOutCallBack();
        EncryptedFileStore.ClearUserData();
    }

    private static void OnServerErrorCode(object?[]? args)
    {
        if (args is not { Length: >= 2 } || args[0] is not int code || Array.IndexOf(InvalidLoginCodes, code) < 0)
            return;
        ILoginProcedure.IsLoginInvalid = true;
        LoginProcedure?.LoginInvalid();
        LoginProcedure?.LoginInvalid(code);
    }

    /// <summary>
    /// The user record of a successful account-server login from the native side's login information
    /// (<see cref="SDKLoginInfo"/> as JSON); null, with an error line, when it is missing, does not read or has no user
    /// part (the record needs the server's user id and the user's device id).
    /// </summary>
    public static LoginUserData? ReadServerUser(string? loginInfo)
    {
        SDKLoginInfo? info;
        try
        {
            info = JsonSerializer.Deserialize<SDKLoginInfo>(string.IsNullOrEmpty(loginInfo) ? "null" : loginInfo, s_loginJson);
        }
        catch (JsonException ex)
        {
            CLog.Error("Login:解析SDK用户信息失败：" + ex.GetType().Name + " at " + ex.Path);
            return null;
        }
        CLog.Log(LogTAG.SDK, "Login:解析SDK用户信息");
        if (info?.userInfo is null)
        {
            CLog.Error("Login:登录异常，SDK返回的用户信息为空或不是JSON对象");
            return null;
        }
        var user = new LoginUserData();
        if (info.accountInfo is { Count: > 0 } accounts)
            user.type = LoginTypeOf(accounts[0].type * 10 + accounts[0].subType) ?? "";
        else
            CLog.Error("Login:登录异常，SDK返回的accountInfo账号信息为空");
        user.userId = info.userId ?? "";
        user.deviceId = info.userInfo.deviceId ?? "";
        if (user.type == "0")
        {
            CLog.Log(LogTAG.SDK, "Login:当前账号是游客，设备ID作为userid");
            user.userId = user.deviceId;
        }
        // Identifiers show only their last characters, as every bridge line shows them.
        CLog.Log(LogTAG.SDK, "Login:登录用户信息 type[" + user.type + "]  userId[" + LogSecrets.MaskIdentifier(user.userId) + "]  deviceId["
            + LogSecrets.MaskIdentifier(user.deviceId) + "]");
        return user;
    }

    private static string Unread(string? data) => data is null ? "null" : $"({data.Length} characters, not shown)";
}
