using Zavire.Content;
using Zavire.Testing;

namespace Zavire.EndToEnd;

/// <summary>The content tool's built-in folder of the real content, built once per test class and deleted after it.</summary>
public sealed class BuiltContent : IDisposable
{
    public BuiltContent()
    {
        Folder = TempFolder.Create();
        new ContentBuilder(RepoFolder.Combine("content"), Folder, "Zavire").Build();
    }

    public string Folder { get; }

    public void Dispose() => TempFolder.Delete(Folder);
}
