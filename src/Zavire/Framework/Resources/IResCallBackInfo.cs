using Zavire.Engine;

namespace Zavire.Framework.Resources;

/// <summary>What a load callback reads of a finished load, on either resource stack.</summary>
public interface IResCallBackInfo
{
    /// <summary>The loaded main asset, or null.</summary>
    EngineObject? mainObject { get; }

    /// <summary>The caller's argument at <paramref name="index"/>, or the default when absent.</summary>
    T? GetArg<T>(int index);

    /// <summary>A copy of the main asset when it is a template; null otherwise.</summary>
    SceneObject? Instantiate(bool active);
}
