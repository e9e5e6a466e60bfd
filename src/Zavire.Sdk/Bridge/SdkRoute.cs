using Zavire.Framework.Settings;

namespace Zavire.Sdk.Bridge;

/// <summary>
/// The routing rule of every facade operation that reaches the native side: with the SDK ignored, the kind's default
/// (null, false, 0, nothing); in the mini-game native mode with an other-platform SDK set, that object's operation;
/// otherwise the facade's Android bridge operation.
/// </summary>
public static class SdkRoute
{
    public static T? Call<T>(Func<ISDK, T> other, Func<T> android)
    {
        if (AppSetting.IsIgnoreSDK)
            return default;
        if (OtherPlatform() is { } sdk)
            return other(sdk);
        return android();
    }

    public static void Run(Action<ISDK> other, Action android)
    {
        if (AppSetting.IsIgnoreSDK)
            return;
        if (OtherPlatform() is { } sdk)
            other(sdk);
        else
            android();
    }

    /// <summary><see cref="Call{T}"/> with the arguments passed in, so that static calls serve and a call made at every sound makes no closure.</summary>
    public static T? Call<TArgs, T>(TArgs args, Func<ISDK, TArgs, T> other, Func<TArgs, T> android)
    {
        if (AppSetting.IsIgnoreSDK)
            return default;
        if (OtherPlatform() is { } sdk)
            return other(sdk, args);
        return android(args);
    }

    /// <summary><see cref="Run"/> with the arguments passed in, as <see cref="Call{TArgs, T}"/>.</summary>
    public static void Run<TArgs>(TArgs args, Action<ISDK, TArgs> other, Action<TArgs> android)
    {
        if (AppSetting.IsIgnoreSDK)
            return;
        if (OtherPlatform() is { } sdk)
            other(sdk, args);
        else
            android(args);
    }

    /// <summary>An operation with no Android counterpart: the default there.</summary>
    public static T? CallOtherOnly<T>(Func<ISDK, T> other) =>
        !AppSetting.IsIgnoreSDK && OtherPlatform() is { } sdk ? other(sdk) : default;

    /// <summary>An operation without a result and with no Android counterpart: nothing there.</summary>
    public static void RunOtherOnly(Action<ISDK> other)
    {
        if (!AppSetting.IsIgnoreSDK && OtherPlatform() is { } sdk)
            other(sdk);
    }

    private static ISDK? OtherPlatform() => AppSetting.IsXYXNativeMode ? ZVKSDKManager.Instance.OtherPlatform : null;
}
