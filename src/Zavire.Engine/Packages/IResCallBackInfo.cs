namespace Zavire.Engine;

/// <summary>What a load callback reads of a load, on either resource stack: the loaded asset, the caller's arguments and a copy of the template.</summary>
public interface IResCallBackInfo
{
    /// <summary>The loaded main asset, or null.</summary>
    EngineObject? mainObject { get; }

    /// <summary>The caller's argument at <paramref name="index"/> as <typeparamref name="T"/>; the default when out of range or null.</summary>
    /// <exception cref="InvalidCastException">The argument is of another type.</exception>
    T? GetArg<T>(int index);

    /// <summary>A new copy of the loaded template, named as the template; null when there is none.</summary>
    SceneObject? Instantiate(bool active);
}
