namespace Zavire.Framework.Resources.Packages;

/// <summary>Development teams; each has its own folder on the resource CDN.</summary>
public enum TeamType
{
    Team3 = 0,
    Team4 = 1,
    Team5 = 2,
}
