using Zavire.Engine;
using Zavire.Framework.SceneHelpers;

namespace Zavire.Framework.UI;

/// <summary>Makes and releases the objects of window and pool templates. Main thread.</summary>
public sealed class DefaultUIFormHelper
{
    /// <summary>A live copy of the template.</summary>
    public SceneObject InstantiateUIForm(Template asset) => GlobalOrbetEngineAPI.Instantiate(asset);

    /// <summary>Destroys the instance; the template is not touched.</summary>
    public void ReleaseUIForm(Template? asset, EngineObject? instance) => GlobalOrbetEngineAPI.Destroy(instance);
}
