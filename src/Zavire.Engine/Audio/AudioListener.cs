namespace Zavire.Engine.Audio;

/// <summary>The ears of the scene: 3D sources are heard from this object's position and turned to its right axis. One at a time.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioSystem.For(SceneObject.Host).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.For(SceneObject.Host).RemoveListener(this);

    protected internal override void OnDestroy() => AudioSystem.For(SceneObject.Host).RemoveListener(this);
}
