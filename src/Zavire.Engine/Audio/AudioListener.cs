namespace Zavire.Engine.Audio;

/// <summary>The ears of the scene: 3D sources are heard from this object's position and turned to its right axis. One at a time.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioSystem.For(SceneObject.Host).AddListener(this);

    protected internal override void OnDisable() => Leave();

    protected internal override void OnDestroy() => Leave();

    // Teardown must not make an audio service just to leave it.
    private void Leave()
    {
        if (SceneObject.Host.Services.TryGet<AudioSystem>(out var audio))
            audio.RemoveListener(this);
    }
}
