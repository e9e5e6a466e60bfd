namespace Zavire.Engine;

/// <summary>How a package finds its files: built-in only (offline), built-in plus remote updates (host), or a simulated manifest.</summary>
public enum PackagePlayMode
{
    None = 0,
    EditorSimulate = 1,
    Offline = 2,
    Host = 3,
    Web = 4,
}
