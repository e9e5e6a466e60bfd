/*
 * Stands in for another platform's SDK in tests: the getters return what a test has put into the
 * properties, and the commands leave a trace in lists instead of acting. Lookups of unknown keys
 * give empty text, not null.
 */
using Zavire.Sdk.Bridge;

namespace Zavire.Tests.Sdk.Services;

/// <summary>An other-platform SDK whose server time, permissions and online parameters a test sets.</summary>
public sealed class ScriptedPlatform : ISDK
{
    public long ServerTime { get; set; }

    public int NotificationAllowed { get; set; }

    /// <summary>The tracking-authorization state: −1 undecided, 1 allowed, 2 denied.</summary>
    public int TrackState { get; set; }

    public int CountryCode { get; set; }

    /// <summary>CDN domains by key; the keys asked for are kept in <see cref="CdnKeys"/>.</summary>
    public Dictionary<string, string> CdnDomains { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Keeps keys in the order asked, including repeats, null and those without a domain.
    /// </summary>
    public List<string?> CdnKeys { get; } = [];

    public Dictionary<string, string> OnlineParams { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Holds method names without arguments, in call order; getters leave no entry here, and
    /// once-only events go to their own list.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>Once-only events as "id label".</summary>
    public List<string> OnceEvents { get; } = [];

    public override long GetServerTimeByServerTimeZoneStatic() => ServerTime;

    public override int IsAllowedUserNotificationStatic() => NotificationAllowed;

    public override void ShowAllowedUserNotificationStatic() => Calls.Add(nameof(ShowAllowedUserNotificationStatic));

    public override int GetATTrackStateStatic() => TrackState;

    public override void ShowAllowedUserATTrackStatic() => Calls.Add(nameof(ShowAllowedUserATTrackStatic));

    public override void ShowPreferences() => Calls.Add(nameof(ShowPreferences));

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    public override string? GetOnlineConfigParams(string? param) =>
        param is not null && OnlineParams.TryGetValue(param, out var value) ? value : "";

    public override void OnEventOnlyOnce(string? event_id, string? label) => OnceEvents.Add(event_id + " " + label);

    public override int GetLocaleCountryCode() => CountryCode;

    public override string? GetGameCDNDomainStatic(string? key)
    {
        // Recorded before the lookup, so a key that finds nothing is still seen.
        CdnKeys.Add(key);
        return key is not null && CdnDomains.TryGetValue(key, out var domain) ? domain : "";
    }

    /// <summary>
    /// The texts and the type are dropped, so a test can tell that a record was created but not
    /// what it held.
    /// </summary>
    public override void CreateUserNotificationInfoStatic(string? title, string? content, string? dateStr, int type) =>
        Calls.Add(nameof(CreateUserNotificationInfoStatic));

    public override void CleanAllFileCache() => Calls.Add(nameof(CleanAllFileCache));
}
