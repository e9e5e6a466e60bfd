/*
 * Tracks an operation from waiting through running to success or failure.
 */
namespace Zavire.Engine;

public enum PackageOperationStatus
{
    None = 0,
    Processing = 1,
    Succeed = 2,
    Failed = 3,
}
