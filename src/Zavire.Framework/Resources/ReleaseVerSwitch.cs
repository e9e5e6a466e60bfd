using Zavire.Engine;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources;

/// <summary>Shows its object only in builds that are not release builds.</summary>
public sealed class ReleaseVerSwitch : Component
{
    protected override void Start() => SceneObject.SetActive(!GlobalData.IsReleaseVersion);
}
