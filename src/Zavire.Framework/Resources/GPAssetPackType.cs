namespace Zavire.Framework.Resources;

/// <summary>How a game's resources are delivered: built in (<see cref="Disable"/>) or in a Play asset pack of one of three kinds.</summary>
public enum GPAssetPackType
{
    Disable = 0,
    InstallTime = 1,
    FastFollow = 2,
    Ondemand = 3,
}
