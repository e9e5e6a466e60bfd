using Zavire.Engine;

namespace Zavire.Framework.Resources.Classic;

/// <summary>A small built-in data asset: the domain group and three popup templates (the rating popup reads <see cref="Evaluate"/>).</summary>
public sealed class ResourceCollection : Component
{
    public DomainGroup domainGroup = DomainGroup.A;

    public Template? Evaluate;

    public Template? LoginoutUIV;

    public Template? LoginoutUIH;
}
