using Zavire.Engine;

namespace Zavire.Framework.Pools;

/// <summary>Where <see cref="NormalPool"/> gets its templates by name. Main thread only.</summary>
public interface ISceneObjectTemplateSource
{
    /// <summary>Loads the template; calls <paramref name="done"/> once, now or on a later frame, with it or with null when it cannot be loaded.</summary>
    void LoadTemplate(string name, Action<IObjectTemplate?> done);

    /// <summary>The template, or null when it cannot be loaded.</summary>
    Task<IObjectTemplate?> LoadTemplateAsync(string name);

    /// <summary>Lets go of templates that nothing uses any more.</summary>
    void UnloadUnused();
}
