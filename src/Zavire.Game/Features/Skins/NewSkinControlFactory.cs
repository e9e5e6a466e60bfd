using Zavire.Game.Common;

namespace Zavire.Game.Features.Skins;

/// <summary>Makes the skin kind of a type, one factory per record class.</summary>
public class NewSkinControlFactory<T> : SingleClass<NewSkinControlFactory<T>> where T : NewSkinData, new()
{
    /// <summary>The new kind of <paramref name="type"/>; null for an unknown type or one whose record is not <typeparamref name="T"/>.</summary>
    public NewSkinControl<T>? CreateSkinControl(NewSkinConst.SkinType type) => type switch
    {
        NewSkinConst.SkinType.ballSkin => new BallSkinControl() as NewSkinControl<T>,
        NewSkinConst.SkinType.cupSkin => new CupSkinControl() as NewSkinControl<T>,
        NewSkinConst.SkinType.bgSkin => new BgSkinControl() as NewSkinControl<T>,
        NewSkinConst.SkinType.headSkin => new HeadSkinControl() as NewSkinControl<T>,
        NewSkinConst.SkinType.headFramSkin => new HeadFrameSkinControl() as NewSkinControl<T>,
        _ => null,
    };
}
