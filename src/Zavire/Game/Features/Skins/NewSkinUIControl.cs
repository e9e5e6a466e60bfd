using Zavire.Framework.Kernel;

namespace Zavire.Game.Features.Skins;

/// <summary>The logic control of the five skin kinds.</summary>
// Incomplete: holds the head and head-frame kinds only, until the skin feature lands with the others and the saved skins.
public class NewSkinUIControl : ControlBase<NewSkinUIControl>, IControl
{
    public HeadSkinControl? headSkinControl = new();

    public HeadFrameSkinControl? headFrameSkinControl = new();

    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
    }

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => DropInstance();
}
