namespace Zavire.Framework.UI;

/// <summary>How a window animates when it opens or closes.</summary>
public enum EUIAnim
{
    /// <summary>No animation: the routine ends at once.</summary>
    None = 0,
    /// <summary>Alpha from 0 to full.</summary>
    FadeIn = 1,
    /// <summary>Alpha to 0.</summary>
    FadeOut = 2,
    /// <summary>Scale from 0 to the current scale, overshooting.</summary>
    ScaleIn = 3,
    /// <summary>Scale to 0, swelling a little first.</summary>
    ScaleOut = 4,
    /// <summary>The window's own routine plays instead.</summary>
    Customize = 5,
}
