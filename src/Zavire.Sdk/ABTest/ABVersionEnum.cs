/*
 * Distinguishes three version generations; an unset value reads as Last.
 */
namespace Zavire.Sdk.ABTest;

public enum ABVersionEnum
{
    Last = 0,
    Current = 1,
    Old = 2,
}
