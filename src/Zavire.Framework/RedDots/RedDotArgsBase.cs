namespace Zavire.Framework.RedDots;

/// <summary>Base of the optional argument object a red-dot notification hands to the triggers.</summary>
public class RedDotArgsBase
{
}
