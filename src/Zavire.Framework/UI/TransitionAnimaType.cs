namespace Zavire.Framework.UI;

/// <summary>The last fade the transition overlay was asked for.</summary>
public enum TransitionAnimaType
{
    None = 0,
    Show = 1,
    Hide = 2,
}
