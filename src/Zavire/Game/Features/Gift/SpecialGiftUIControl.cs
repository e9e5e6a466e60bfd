using Zavire.Framework.Kernel;

namespace Zavire.Game.Features.Gift;

/// <summary>The logic control of the timed special gift.</summary>
// Incomplete: registered and initialised with the other controls, holding only its pop-up chance, until the gift
// feature lands with its timer, its saved state and its pop-up.
public class SpecialGiftUIControl : ControlBase<SpecialGiftUIControl>, IControl
{
    /// <summary>The pop-up chance in percent.</summary>
    public int specialGiftProbability;

    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => DropInstance();
}
