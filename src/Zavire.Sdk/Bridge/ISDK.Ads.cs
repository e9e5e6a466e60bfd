/*
 * Supplies the ad and analytics operations a platform can override one at a time. Until
 * overridden, a void operation drops its arguments and a query answers false or zero whatever it
 * is asked. The methods neither call each other nor share state, so showing an ad does not consult
 * a ready test, and each overload has to be overridden separately.
 */
namespace Zavire.Sdk.Bridge;

// Ads, then analytics.
public abstract partial class ISDK
{
    public virtual void ShowBannerStatic(int pos)
    {
    }

    /// <summary>
    /// Does not forward to the one-argument overload, so overriding only that one leaves calls that
    /// pass filterHighMemorySDK without effect.
    /// </summary>
    public virtual void ShowBannerStatic(int pos, bool filterHighMemorySDK)
    {
    }

    public virtual void HideBannerStatic()
    {
    }

    public virtual void ShowInterstitialStatic(string? game)
    {
    }

    public virtual bool IsShowVideoStatic() => false;

    public virtual bool IsVideoReadyStatic() => false;

    public virtual void ShowVideoStatic(int flag)
    {
    }

    public virtual int GetAdsStatusStatic(int scene, int id) => 0;

    /// <summary>
    /// Each array may be null, so an override has to check them before indexing.
    /// </summary>
    public virtual int ShowAdsStatic(int scene, int id, int[]? rootRect, int[]? pictureRect, int[]? footerRect, int[]? titleColor, int[]? actionBackgroundColor, int[]? actionColor) => 0;

    public virtual void RemoveAdsWidgetStatic(int index)
    {
    }

    public virtual void SetAdsVisibleStatic(int index, bool visible)
    {
    }

    public virtual int GetVideoStatus() => 0;

    /// <summary>
    /// The default scale is 0, not 1: a size of 100 multiplied by it becomes 0.
    /// </summary>
    public virtual float GetBannerSizeScale(int pos) => 0f;

    public virtual bool DelayShowBigAdsStatic() => false;

    public virtual void RequestGameOverBigAdsStatic()
    {
    }

    public virtual int GetDrawVideoButtonStatusStatic() => 0;

    public virtual void ShowDrawVideoStatic()
    {
    }

    public virtual bool ShowInterstitialResult(string? game, string? interName, string? mtype) => false;

    public virtual bool IsInterstitialReadyStatic(string? game, string? mtype) => false;

    public virtual void RequestVideoStatic(int flag)
    {
    }

    public virtual bool IsCustomVideoReadyStatic(int flag) => false;

    public virtual void OnEvent(string? event_id, string? label)
    {
    }

    public virtual void OnEvent(string? event_id, string? label, int n)
    {
    }

    public virtual void OnEventDuration(string? event_id, int ms)
    {
    }

    public virtual void OnEventDuration(string? event_id, string? label, int ms)
    {
    }

    /// <summary>
    /// No record of earlier events is kept here, so an override that reports once has to remember
    /// what it has sent.
    /// </summary>
    public virtual void OnEventOnlyOnce(string? event_id, string? label)
    {
    }

    public virtual void OnEventOnlyOnce(string? event_id, string? label, int n)
    {
    }

    public virtual void TrackVideoStatic(int type)
    {
    }

    public virtual void OnEventHomeApp()
    {
    }

    public virtual void OnNewEvent(string? eventId)
    {
    }

    public virtual void OnNewEvent(string? eventId, string? jsonProperties)
    {
    }

    public virtual void OnNewEventOnlyOnce(string? eventId)
    {
    }

    public virtual void OnNewEventOnlyOnce(string? eventId, string? jsonProperties)
    {
    }
}
