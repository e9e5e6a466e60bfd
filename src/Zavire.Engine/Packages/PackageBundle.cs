namespace Zavire.Engine;

/// <summary>One bundle of a package manifest: its name, the name of its stored file, size and MD5 of that file, how it is stored, its tags and dependencies.</summary>
public sealed record PackageBundle(
    string BundleName,
    string FileName,
    long FileSize,
    string FileHash,
    BundleLoadMethod LoadMethod,
    IReadOnlyList<string> Tags,
    IReadOnlyList<string> Dependencies);
