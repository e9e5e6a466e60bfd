namespace Zavire.Framework.Platform;

/// <summary>The native one-shot sound pool that plays short effects outside the engine's mixer.</summary>
public interface INativeSoundPool
{
    void PreloadEffect(string? path);

    /// <summary>The pool's sound id, or a negative id when nothing plays.</summary>
    int PlayEffect(string? path, bool isLoop, float pitch, float pan, float gain);

    void StopEffect(int soundId);

    void SetEffectsVolume(float volume);

    /// <summary>Releases every pooled sound.</summary>
    void End();
}
