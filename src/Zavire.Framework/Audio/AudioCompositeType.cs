namespace Zavire.Framework.Audio;

/// <summary>The policy of an audio node: all at once, one after another, or one at a time.</summary>
public enum AudioCompositeType
{
    Parallel = 1,
    Sequence = 2,
    Single = 3,
}
