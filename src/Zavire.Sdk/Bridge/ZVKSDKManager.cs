using System.Collections;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Sdk.Ads;
using Zavire.Sdk.Report;
using Zavire.Sdk.Services;
using Zavire.Sdk.User;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// The root of the SDK layer, on the persistent object "ZVKSDKManager" that also carries the five facades. It keeps the
/// feature switches and their buttons, the rewarded-video buttons' state, handles the back key and the hidden test-mode
/// gesture each frame, and receives the native callbacks that concern the root. Main thread.
/// </summary>
public sealed partial class ZVKSDKManager : Component
{
    public const string ObjectName = "ZVKSDKManager";

    private static ZVKSDKManager? m_Instance;

    private readonly Dictionary<SDKOpenFunction, bool> dicFunctionState = new();
    private readonly Dictionary<SDKOpenFunction, List<Button>> dicFunctionBtns = new();
    private readonly Dictionary<SDKOpenFunction, Action> dicFunctionAction = new();
    private readonly TestModeGesture _gesture = new();
    private ISDK? otherPlatformSdk;
    private Action<string>? StartGame;

    static ZVKSDKManager() => StaticResets.Register(() =>
    {
        m_Instance = null;
        IsInstance = false;
        useCommonGameActHelper = true;
        CloseAdsTips = false;
        VideoCallBackCode = "code";
    });

    /// <summary>Every bridge call goes to the one common native helper class.</summary>
    public static bool useCommonGameActHelper = true;

    /// <summary>Suppresses the toast of the AdsVideo click action when no video is ready; nothing sets it.</summary>
    public static bool CloseAdsTips;

    /// <summary>The key read from the back-press callback.</summary>
    public static string VideoCallBackCode = "code";

    /// <summary>The root, made on first use on the object "ZVKSDKManager" (found, or made and kept across scene loads).</summary>
    public static ZVKSDKManager Instance
    {
        get
        {
            if (m_Instance.IsAlive() && !m_Instance.SceneObject.IsDestroyed)
                return m_Instance;
            var owner = SceneObject.Find(ObjectName);
            if (owner is null)
            {
                owner = new SceneObject(ObjectName);
                SceneObject.KeepAcrossLoads(owner);
            }
            m_Instance = owner.AddComponent<ZVKSDKManager>();
            m_Instance.m_SdkRootObject = owner;
            // Message delivery reaches any method of the object's components, so answers come only by callback name.
            NativeBridge.For(owner.Host).LimitAnswers(ObjectName, NativeCallbacks.Names);
            return m_Instance;
        }
    }

    /// <summary>The SDK layer has been initialised by <see cref="InitSDK"/>.</summary>
    public static bool IsInstance { get; private set; }

    public static bool IsIgnoreSDK => AppSetting.IsIgnoreSDK;

    public static bool IsXYXNativeMode => AppSetting.IsXYXNativeMode;

    /// <summary>The persistent object that carries the root and all facades.</summary>
    public SceneObject m_SdkRootObject { get; private set; } = null!;

    /// <summary>The other-platform SDK that the routing rule consults in the mini-game native mode.</summary>
    public ISDK? OtherPlatformSdk
    {
        set
        {
            otherPlatformSdk = value;
            // The host SDK also keeps the file utilities' key-value store; without one the data folder does.
            FileManager.Instance.WebGlStorage = value;
            CLog.DefaultLog("设置其他渠道SDK：" + value);
        }
    }

    internal ISDK? OtherPlatform => otherPlatformSdk;

    /// <summary>The other-platform SDK of the root when a root exists, without making one.</summary>
    internal static ISDK? HeldOtherPlatform => m_Instance.IsAlive() ? m_Instance.otherPlatformSdk : null;

    /// <summary>The test-mode gesture's state.</summary>
    public TestModeGesture TestMode => _gesture;

    /// <summary>When set, the back key is not handled.</summary>
    public bool IsIgnoreBackKey { get; set; }

    /// <summary>Raised with the code of a native back press.</summary>
    public event Action<string>? BackPressed;

    /// <summary>Starts the SDK layer; runs at the app start and again from the common settings, so at least twice.</summary>
    public static void InitSDK()
    {
        var common = useCommonGameActHelper;
        EngineLog.Info(string.Format("初始化SDK: useCommonGameActHelper={0} 请确保{1}", common ? "True" : "False",
            common ? "请确保keep_sign_code=0" : "请确保keep_sign_code=1"));
        CloseAdsTips = false;
        VideoBtnManager.isLoaded = false;
        if (IsInstance)
        {
            ReportManager.Instance.InitReportManager();
            AdsManager.IsOpenAdsRepory = false;
            AppUserManager.driveEvaluate = null;
            return;
        }
        CrashRecorder.Install(EngineHost.RequireCurrent());
        Instance.InitZVKSDK();
        IsInstance = true;
    }

    /// <summary>Destroys the root object with every facade and forgets the root.</summary>
    public void Shutdown()
    {
        SceneObject.Destroy(m_SdkRootObject);
        IsInstance = false;
        m_Instance = null;
    }

    /// <summary>Replaces the single start-game callback.</summary>
    public void AdddStartGameAction(Action<string>? callback) => StartGame = callback;

    private void InitZVKSDK()
    {
        if (!m_SdkRootObject.IsAlive())
        {
            EngineLog.Error("ZVKSDKManager对象未找到");
            return;
        }
        GetOrAdd<AdsManager>();
        GetOrAdd<ReportManager>();
        GetOrAdd<AppInfoManager>();
        GetOrAdd<AppUserManager>();
        GetOrAdd<SDKToolManager>();
        StartRoutine(InitSDKOpenFunction());
    }

    private void GetOrAdd<T>() where T : Component, new()
    {
        if (m_SdkRootObject.GetComponent<T>() is null)
            m_SdkRootObject.AddComponent<T>();
    }

    private IEnumerator InitSDKOpenFunction()
    {
        yield return WaitEndOfFrame.Instance;
        foreach (var function in SDKOpenFunctionTable.WithClickAction)
            dicFunctionAction[function] = SDKOpenFunctionTable.ClickAction(function, this);
    }

    protected override void Update()
    {
        if (!IsInstance)
            return;
        var input = SceneObject.Host.Input;
        if (!IsIgnoreBackKey && input.IsKeyPressed(Key.Escape))
        {
            MsgDispatcher.SendMessage("AndroidBackKey", []);
            SDKToolManager.ShowExitDialog();
        }
        CheckTestMode();
    }

    private void CheckTestMode()
    {
        var host = SceneObject.Host;
        if (!_gesture.Check(host.Input, host.Clock.UnscaledTime, host.Screen.Height))
            return;
        EngineLog.Info("触发测试模式：");
        MsgDispatcher.SendMessage("AppChangeTestMode", [1]);
    }
}
