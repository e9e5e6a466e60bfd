namespace Zavire.Sdk.Ads;

/// <summary>A rewarded-video button whose state the SDK root keeps in step with the "video ready" answer.</summary>
public interface IZVKVideoBtn
{
    void SetButtonState(BtnState state);

    /// <summary>Reports that the button was shown or hidden; changes nothing on screen.</summary>
    void VideoBtnShow(bool show);
}
