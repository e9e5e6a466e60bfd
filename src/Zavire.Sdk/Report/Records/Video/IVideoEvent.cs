namespace Zavire.Sdk.Report.Records.Video;

/// <summary>The members the reporter fills on every rewarded-video event.</summary>
public interface IVideoEvent
{
    int? mode_level { get; set; }

    string mode_name { get; set; }

    string video_name { get; set; }

    string video_param1 { get; set; }

    string video_param2 { get; set; }
}
