namespace Zavire.Framework.Storage;

/// <summary>A bonus window of offline gain on the caller's time line; <see cref="multiple"/> is the extra rate in ten-thousandths.</summary>
public sealed class OfflineAdd
{
    public int starTime;
    public int endTime;
    public int multiple;
}
