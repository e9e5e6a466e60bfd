using System.Runtime.InteropServices;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Net.Http;
using Zavire.Framework.Net.Sync;
using Zavire.Framework.Platform;

namespace Zavire.Framework.Net.Account;

/// <summary>
/// The desktop's account login: a tourist account for this device on the server named by
/// <see cref="ServerUrlSetting"/>, then the saved-data sync of that user. With no server the game plays offline. Run once
/// by the start-up; the start-up waits for <see cref="IsSettled"/> at most <see cref="FirstSyncWaitSeconds"/>. Main thread.
/// </summary>
public sealed class TouristLogin : ILoginProcedure
{
    /// <summary>The environment setting with the account server's address (scheme, host, optional port); no default.</summary>
    public const string ServerUrlSetting = "ZAVIRE_ACCOUNT_SERVER_URL";

    /// <summary>Real seconds the start-up waits for the first sync before it plays on local data.</summary>
    public const float DefaultFirstSyncWaitSeconds = 3f;

    public const string OfflineLine = "Account: no account server is set (" + ServerUrlSetting + "); the game plays offline";

    private State _state;

    static TouristLogin() => StaticResets.Register(() =>
    {
        Current = null;
        ServerUrl = ConfiguredServerUrl();
        FirstSyncWaitSeconds = DefaultFirstSyncWaitSeconds;
    });

    private enum State
    {
        Idle,
        Offline,
        LoggingIn,
        Syncing,
        Done,
        Failed,
    }

    /// <summary>The login of this run, once started.</summary>
    public static TouristLogin? Current { get; private set; }

    /// <summary>The account server's address; from <see cref="ServerUrlSetting"/> at start.</summary>
    public static string ServerUrl { get; set; } = ConfiguredServerUrl();

    /// <summary>Unscaled seconds the start-up waits for the first sync; <see cref="DefaultFirstSyncWaitSeconds"/> unless a test paces its frames otherwise.</summary>
    public static float FirstSyncWaitSeconds { get; set; } = DefaultFirstSyncWaitSeconds;

    /// <summary>Offline, failed, or the first sync has ended one way or the other: nothing more to wait for.</summary>
    public bool IsSettled => _state switch
    {
        State.LoggingIn => false,
        State.Syncing => !GameDataVersionMgr.Instance.IsAwaitingVersions && !GameDataVersionMgr.Instance.isSyncing,
        _ => true,
    };

    /// <summary>True once this run's first sync completed.</summary>
    public bool IsSynced => _state == State.Done;

    /// <summary>Starts the login of this run once; later calls return the first one.</summary>
    public static TouristLogin Run()
    {
        if (Current is { } running)
            return running;
        var login = Current = new TouristLogin();
        login.Init(ServerUrl, "");
        return login;
    }

    /// <summary><paramref name="arg1"/> is the server's address.</summary>
    public override void Init(string arg1, string arg2)
    {
        if (string.IsNullOrEmpty(arg1))
        {
            _state = State.Offline;
            CLog.Log(OfflineLine);
            return;
        }
        ILoginProcedure.Installed = this;
        accountType = AccountType.Tourist;
        var http = HttpManager.Instance;
        // The paths begin with "/": an address written with a trailing one must not double it.
        http.Init(arg1.TrimEnd('/'), null);
        if (http.LoginTransmitter is not { } transmitter)
        {
            Fail("the account client did not start");
            return;
        }
        _state = State.LoggingIn;
        MsgDispatcher.AddEventListener(GlobalEventType.ReceiveLogin, OnReceiveLogin);
        MsgDispatcher.AddEventListener(GlobalEventType.HttpWebRequestError, OnLoginError);
        MsgDispatcher.AddEventListener(GlobalEventType.ReceiveLoginFailed, OnLoginError);
        transmitter.Send((int)HttpProtocolType.Login, new RequestLogin
        {
            userCategory = AccountType.Tourist.ToString(),
            channel = FrameworkPlatform.AppFacts.GetAppChannel(),
            packVersion = FrameworkPlatform.AppFacts.GetVersionName(),
            deviceID = FrameworkPlatform.AppFacts.GetDeviceId(),
            packId = FrameworkPlatform.AppFacts.GetPackageName(),
            os = RuntimeInformation.OSDescription,
        });
    }

    /// <summary>The start-up stopped waiting: a sync not done by now is closed for the run and play starts on local data.</summary>
    public void StopWaiting()
    {
        if (IsSettled)
            return;
        CLog.Warning("Account: the first sync did not end within " + FirstSyncWaitSeconds + " s; the game plays on local data");
        StopListening();
        GameDataVersionMgr.Instance.CloseSynData();
        _state = State.Failed;
        accountType = AccountType.None;
    }

    /// <summary>The desktop has no native login; nothing answers here.</summary>
    public override void loginCallback(int code, string userInfo) => CLog.Warning("Account: a native login answer is not used on the desktop");

    private void OnReceiveLogin(object?[]? args)
    {
        if (_state != State.LoggingIn || args is not [ResponseLoginInfo.Body data, ..])
            return;
        // Without a user id there is no account to sync with: syncing as user 0 would replace the progress with defaults.
        if (data.uid <= 0)
        {
            Fail("the server gave no valid user id");
            return;
        }
        StopListening();
        _state = State.Syncing;
        MsgDispatcher.AddEventListener(GlobalEventType.LoginSynDataOver, OnSynDataOver);
        GameDataVersionMgr.Instance.UserLogin(data.uid, false, data.isNewPlayer);
    }

    private void OnLoginError(object?[]? args)
    {
        if (_state == State.LoggingIn)
            Fail("the login request failed or its answer logs no one in");
    }

    private void OnSynDataOver(object?[]? args)
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.LoginSynDataOver, OnSynDataOver);
        if (_state == State.Syncing)
            _state = State.Done;
    }

    private void Fail(string reason)
    {
        StopListening();
        _state = State.Failed;
        // Offline for the rest of the run: no save reaches for a server the login never reached.
        accountType = AccountType.None;
        CLog.Warning("Account: " + reason + "; the game plays on local data");
    }

    private void StopListening()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.ReceiveLogin, OnReceiveLogin);
        MsgDispatcher.RemoveEventListener(GlobalEventType.HttpWebRequestError, OnLoginError);
        MsgDispatcher.RemoveEventListener(GlobalEventType.ReceiveLoginFailed, OnLoginError);
    }

    private static string ConfiguredServerUrl() => EngineEnvironment.Read(ServerUrlSetting) ?? "";
}
