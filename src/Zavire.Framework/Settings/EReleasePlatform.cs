namespace Zavire.Framework.Settings;

/// <summary>The platform a build is released for.</summary>
public enum EReleasePlatform
{
    None = 0,
    RPAndroid = 1,
    RPGoogle = 2,
    RPIOS = 3,
    RPWebGL = 4,
    RPWebGL_WX = 5,
    RPWebGL_DY = 6,
}
