namespace Zavire.Framework.Resources.Classic;

/// <summary>Which group of domains a build serves; <see cref="None"/> turns the rating popup's template off.</summary>
public enum DomainGroup
{
    None = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
    E = 5,
}
