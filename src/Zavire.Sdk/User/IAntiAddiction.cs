using Zavire.Engine;

namespace Zavire.Sdk.User;

/// <summary>The health-notice banner as the user facade drives it.</summary>
public interface IAntiAddiction
{
    /// <summary>Places the banner under <paramref name="parent"/>, as wide as <paramref name="UIrect"/>, at the top or
    /// near the bottom, moved by <paramref name="OffsetY"/> canvas units.</summary>
    void InitAntiAddiction(Transform parent, RectTransform UIrect, bool isTop, float OffsetY);

    /// <summary>Shows it with an HTML colour text and a message (the default advice when empty).</summary>
    void ShowAntiAddiction(string? ContentCorlor, string? txtContent);

    /// <summary>Hides it for the rest of the run.</summary>
    void CloseAntiAddiction();
}
