namespace Zavire.Framework.RedDots;

/// <summary>Decides whether the badges of one red-dot type show. Subclasses need a constructor without arguments.</summary>
public class RedDotTriggerBase
{
    public virtual bool ShowRedDot(RedDotArgsBase? args) => false;
}
