using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>The outlet component of a template: the object it sits on and its ordered list of named parts.</summary>
public interface IUIoutlet
{
    SceneObject Msceneling { get; }

    List<OutletInfo> OutletInfos { get; }
}
