namespace Zavire.Framework.Audio;

/// <summary>How a sound is placed: <see cref="A2D"/> plain, <see cref="A3D"/> spatialised without Doppler.</summary>
public enum AudioMode
{
    A2D = 1,
    A3D = 2,
}
