using Zavire.Engine;

namespace Zavire.Framework.Resources.Packages;

/// <summary>No bundle file comes by other means; the package never asks for a path while <see cref="Query"/> says no.</summary>
public sealed class DefaultDeliveryQueryServices : IDeliveryQueryServices
{
    public bool Query(string packageName, string fileName) => false;

    public string GetFilePath(string packageName, string fileName) => throw new NotImplementedException();
}
