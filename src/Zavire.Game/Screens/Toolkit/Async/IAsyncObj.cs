using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Async;

/// <summary>A holder of one pooled object, given back by <see cref="Recycle"/>.</summary>
public interface IAsyncObj
{
    void Setup(string path);

    void Setup(string path, Action<SceneObject>? onSpawned);

    void Recycle();
}
