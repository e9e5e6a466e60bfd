namespace Zavire.Engine.Audio;

/// <summary>Plays <see cref="Clip"/> through the object's audio source each time a key goes down.</summary>
// Used by the placeholder start scene until the game's own start scene exists.
public sealed class KeyPressSound : Component
{
    private AudioSource? _source;

    public AudioClip? Clip { get; set; }

    protected internal override void Awake() => _source = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();

    protected internal override void Update()
    {
        if (Clip is null || _source is null || !SceneObject.Host.Input.AnyKeyPressed)
            return;
        _source.Clip = Clip;
        _source.Play();
    }
}
