namespace Zavire.Engine;

/// <summary>The download addresses of a package's files: a main one and a fallback tried when the main one fails.</summary>
public interface IRemoteServices
{
    string GetRemoteMainURL(string fileName);

    string GetRemoteFallbackURL(string fileName);
}
