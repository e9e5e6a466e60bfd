using Zavire.Framework.Kernel;

namespace Zavire.Game.Features.Guides;

/// <summary>The guides.</summary>
// Incomplete: no guide is ever current until the guides land.
public class GuideControl : ControlBase<GuideControl>, IControl
{
    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => DropInstance();

    /// <summary>Starts the guide row of the trigger when its target and parameter match; false while no guide exists.</summary>
    public bool CheckGuide(GuideConst.GuideStartType type, int step, int param)
    {
        _ = (type, step, param);
        return false;
    }

    /// <summary>Closes the current guide; with <paramref name="next"/> a forced guide goes on to its next step.</summary>
    public void GuideOver(bool next)
    {
    }
}
