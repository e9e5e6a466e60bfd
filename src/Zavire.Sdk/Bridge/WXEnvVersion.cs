/*
 * Value of MiniProgram.envVersion in WXAccountInfo, where an unset field reads as develop.
 */
namespace Zavire.Sdk.Bridge;

public enum WXEnvVersion
{
    develop = 0,
    trial = 1,
    release = 2,
}
