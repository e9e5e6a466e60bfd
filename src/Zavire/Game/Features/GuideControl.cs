using Zavire.Framework.Core;

namespace Zavire.Game.Features;

/// <summary>The guides.</summary>
// Incomplete: no guide is ever current until the guides land.
public class GuideControl : ControlBase<GuideControl>
{
    /// <summary>Closes the current guide; with <paramref name="next"/> a forced guide goes on to its next step.</summary>
    public void GuideOver(bool next)
    {
    }
}
