using Zavire.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Services;

/// <summary>An other-platform SDK whose server time and notification permission a test sets.</summary>
public sealed class ScriptedPlatform : ISDK
{
    public long ServerTime { get; set; }

    public int NotificationAllowed { get; set; }

    public List<string> Calls { get; } = [];

    public override long GetServerTimeByServerTimeZoneStatic() => ServerTime;

    public override int IsAllowedUserNotificationStatic() => NotificationAllowed;

    public override void ShowAllowedUserNotificationStatic() => Calls.Add(nameof(ShowAllowedUserNotificationStatic));

    public override void CreateUserNotificationInfoStatic(string? title, string? content, string? dateStr, int type) =>
        Calls.Add(nameof(CreateUserNotificationInfoStatic));

    public override void CleanAllFileCache() => Calls.Add(nameof(CleanAllFileCache));
}
