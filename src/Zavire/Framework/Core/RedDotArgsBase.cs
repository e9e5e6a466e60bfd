namespace Zavire.Framework.Core;

/// <summary>Base of the optional argument object a red-dot notification hands to the triggers.</summary>
public class RedDotArgsBase
{
}
