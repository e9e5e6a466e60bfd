/*
 * Reads asset files from the repository's content folder, not generated ones, and checks that the
 * framework's own loaders accept them.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources.Classic;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources.Classic;

public sealed class BuiltInContentTests : IDisposable
{
    private readonly TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_shipped_resource_collection_names_domain_group_a()
    {
        // Registration comes before the prefab is instantiated, so that its ResourceCollection
        // component type is known by then.
        FrameworkComponentTypes.EnsureRegistered();

        var template = TemplateLoader.FromFile(RepoFolder.Combine("content", "Resources", "ResourceCollection.prefab"))!;
        var collection = template.Instantiate().GetComponent<ResourceCollection>()!;

        Assert.Equal(DomainGroup.A, collection.domainGroup);
        Assert.Null(collection.Evaluate);
    }

    [Fact]
    public void The_shipped_fallback_font_reads_as_a_font()
    {
        var bytes = File.ReadAllBytes(RepoFolder.Combine("content", "font", "defaultNullFont.otf"));

        // Null means the check found no problem with the font.
        Assert.Null(FontFileCheck.Problem(bytes));
    }
}
