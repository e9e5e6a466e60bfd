namespace Zavire.Engine;

/// <summary>Fetches the manifest of a version without switching to it, so its files can be downloaded ahead.</summary>
public sealed class PreDownloadContentOperation : PackageOperation
{
    internal AssetPackage? Package { get; set; }

    internal PackageManifest? Manifest { get; set; }

    /// <summary>A downloader of every file of that version that is neither built in nor cached (an empty one when the fetch failed).</summary>
    public ResourceDownloaderOperation CreateResourceDownloader(int downloadingMaxNumber, int failedTryAgain, int timeout) =>
        Package is null || Manifest is null
            ? ResourceDownloaderOperation.Empty()
            : Package.CreateDownloader(Manifest, null, downloadingMaxNumber, failedTryAgain, timeout);
}
