namespace Zavire.Sdk.ABTest;

/// <summary>A channel of the current version in the mapping graph.</summary>
public sealed class ABCurrentVersionNode
{
    public AbElement current = new();

    public void SetElement(AbElement element) => current = element;
}
