namespace Zavire.Sdk.Ads;

/// <summary>When a rewarded-video button shows and reports itself.</summary>
public enum BtnShowType
{
    /// <summary>The owner decides, through <see cref="UIVideoBtn.CheckCanShowVideo"/>.</summary>
    Condition = 0,

    SingleShow = 1,

    /// <summary>Reports its availability again after each video.</summary>
    MultipleShow = 2,
}
