using Zavire.Content;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

/// <summary>The committed content/Resources folder written as the built-in resources bundle, as the content tool lays it out.</summary>
internal static class CommittedBuiltInResources
{
    /// <summary>A new temporary built-in folder holding the bundle; the caller deletes it.</summary>
    public static string Write()
    {
        var folder = TempFolder.Create();
        var source = RepoFolder.Combine("content", "Resources");
        var resources = new BundleWriter(BuiltInResources.BundleName);
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file).Replace('\\', '/');
            resources.Add(relative, ContentKinds.Of(relative), File.ReadAllBytes(file));
        }
        File.WriteAllBytes(Path.Combine(folder, BuiltInResources.BundleName), resources.ToArray());
        return folder;
    }
}
