using Zavire.Engine;
using Zavire.Game.Board;
using Zavire.Game.Features.Skins;

namespace Zavire.Game.Screens.Shared;

/// <summary>The skin-colour controls a screen found on its outlets, coloured together for the background skin in use.</summary>
public sealed class SkinColorSet
{
    private readonly List<SkinColorControl> _controls = new();

    /// <summary>Keeps the control of each object that carries one (its template gives it per-skin colours).</summary>
    public void Find(params SceneObject?[] objects)
    {
        _controls.Clear();
        foreach (var obj in objects)
            if (obj?.GetComponent<SkinColorControl>() is { } control)
                _controls.Add(control);
    }

    public void Refresh()
    {
        if (BoardArt.BgSkin is not { } skin)
            return;
        foreach (var control in _controls)
            control.RefreshSkin(skin.curResId);
    }
}
