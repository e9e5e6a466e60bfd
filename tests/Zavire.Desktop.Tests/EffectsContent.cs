using Zavire.Content;
using Zavire.Testing;

namespace Zavire.Desktop.Tests;

/// <summary>A built-in folder for the effects scene, built by the content tool from the shipped tables, UI root, effect templates and sounds.</summary>
internal static class EffectsContent
{
    public static string Build(string temp)
    {
        var content = Path.Combine(temp, "content");
        foreach (var folder in new[] { "config", "UI", "Effect", "Audio" })
            TempFolder.CopyFiles(RepoFolder.Combine("content", folder), Path.Combine(content, folder));
        var output = Path.Combine(temp, "BuiltInAssets");
        new ContentBuilder(content, output, "Zavire").Build();
        return output;
    }
}
