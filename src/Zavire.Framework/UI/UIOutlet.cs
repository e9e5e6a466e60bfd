using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>
/// The outlet list on the root of a window or item template: the window base binds through it and screens find their parts
/// by name. Names are unique within one list.
/// </summary>
public sealed class UIOutlet : Component, IUIoutlet
{
    public List<OutletInfo> OutletInfos = new();

    public SceneObject Msceneling => SceneObject;

    List<OutletInfo> IUIoutlet.OutletInfos => OutletInfos;
}
