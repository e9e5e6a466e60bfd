namespace Zavire.Framework.Resources.Packages;

/// <summary>How a hot update goes on: at once with the download in the background (V1), or after the download (V2).</summary>
public enum PatchProcess
{
    V1 = 0,
    V2 = 1,
}
