using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>The outlet list on the root of a window or item template; the window base binds through it.</summary>
// Incomplete: the screen toolkit owns this component and its sibling outlets; only the list the binding reads is here.
public sealed class UIOutlet : Component, IUIoutlet
{
    public List<OutletInfo> OutletInfos = new();

    public SceneObject Msceneling => SceneObject;

    List<OutletInfo> IUIoutlet.OutletInfos => OutletInfos;
}
