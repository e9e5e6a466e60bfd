using Zavire.Framework.Config;

namespace Zavire.Sdk.Ads;

/// <summary>One row of "VideoBtnConfig": what a rewarded-video button of that id sends, plays and reports.</summary>
public sealed class VideoBtnData : BaseConfig
{
    public int id;

    /// <summary>The reason sent with the video request.</summary>
    public VideFlag VideFlag;

    public BtnShowType showType;

    /// <summary>The click sound's id in the UI audio manager; −1 for none.</summary>
    public int AudioId;

    /// <summary>Extra values sent with the new-scheme video events.</summary>
    public string Video_param1 = "";

    public string Video_param2 = "";

    /// <summary>The video's name in the new-scheme events and the label of the second old-scheme event; empty for none.</summary>
    public string ReportLable = "";

    public VideFlag videFlag => VideFlag;
}
