using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Account;

namespace Zavire.Sdk.User;

/// <summary>
/// The user facade: native and account-server login, sharing, feedback, privacy and update dialogs, certification and
/// age rating, achievements, dynamic links, the rating prompt and the health-notice banner. A component on the SDK
/// root's object (<see cref="Instance"/> is null until the SDK start adds it); the native operations follow the routing
/// rule and are static so callers need not wait for the component.
/// </summary>
// Spread by family: the pass-through table in AppUserManager.Native.cs, sharing and the other composites in
// AppUserManager.Share.cs, the native login answers in AppUserManager.Login.cs, the rating prompt in
// AppUserManager.Evaluate.cs and the banner in AppUserManager.Notice.cs.
public sealed partial class AppUserManager : Component
{
    public const string ServerErrorMessage = "GF_HttpServerErrorCode";

    private static AppUserManager? s_instance;
    private static Action<int, string>? s_loginCallBack;

    static AppUserManager() => StaticResets.Register(() =>
    {
        s_instance = null;
        driveEvaluate = null;
        FirstEvaluateTimes = 0f;
        s_loginCallBack = null;
    });

    public static AppUserManager? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The installed login procedure; none in this game.</summary>
    public static ILoginProcedure? LoginProcedure { get => ILoginProcedure.Installed; set => ILoginProcedure.Installed = value; }

    /// <summary>Kept for games that read it; nothing here does.</summary>
    public int MaxShowEvaluateCount;

    /// <summary>Kept for games that read it; nothing here does.</summary>
    public bool IsCloseAntiAddiction;

    /// <summary>Raised when the native side reports that the account was deregistered, before the local data is cleared.</summary>
    public event Action? SDKLoginOutUserOver;

    /// <summary>True when an account type above <see cref="AccountType.None"/> is in use and the login is not invalid.</summary>
    public static bool IsUseServer => ILoginProcedure.IsUseServer;

    protected override void Awake()
    {
        s_instance = this;
        MsgDispatcher.AddEventListener(ServerErrorMessage, OnServerErrorCode);
        BuildBanner();
    }

    protected override void OnDestroy()
    {
        MsgDispatcher.RemoveEventListener(ServerErrorMessage, OnServerErrorCode);
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    /// <summary>Logs in (1) or out through the native side.</summary>
    public static void Login(int inOrOut) => LoginComStatic(inOrOut);

    /// <summary>Logs in or out; <paramref name="callBack"/> gets the next native login answer once.</summary>
    public static void LoginComStatic_Override(int inOrOut, Action<int, string>? callBack)
    {
        s_loginCallBack = callBack;
        LoginComStatic(inOrOut);
    }
}
