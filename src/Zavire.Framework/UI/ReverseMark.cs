using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>
/// An image that, inside masks, is drawn only outside their shape: a dimming image under a mask covers the screen except
/// where the mask's shape lies (a hole in an overlay). Outside any mask it draws like a plain image; one that carries an
/// active mask itself is that mask's shape and keeps the usual drawing.
/// </summary>
public sealed class ReverseMark : Image
{
    protected override MaskInteraction ModifiedMaskInteraction(int maskDepth)
    {
        if (maskDepth > 0 && GetComponent<Mask>() is not { IsActiveAndEnabled: true })
            return MaskInteraction.VisibleOutsideMask;
        return base.ModifiedMaskInteraction(maskDepth);
    }
}
