/*
 * Pairs a version name with its test data, neither starting null.
 */
namespace Zavire.Sdk.ABTest;

public sealed class ABVersionInfo
{
    public string versionName = "";
    public ABData data = new();
}
