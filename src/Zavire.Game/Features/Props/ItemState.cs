namespace Zavire.Game.Features.Props;

/// <summary>The face a prop button shows.</summary>
public enum ItemState
{
    None = 0,

    /// <summary>The prop has a count: its use face.</summary>
    NormalBtn = 1,

    /// <summary>A count, but a use is under way: the grey use face.</summary>
    NormalBtnGray = 2,

    /// <summary>Count 0: the rewarded-video face.</summary>
    VideoBtn = 3,

    /// <summary>Count 0 and a use under way: the grey video face.</summary>
    VideoBtnGray = 4,
}
