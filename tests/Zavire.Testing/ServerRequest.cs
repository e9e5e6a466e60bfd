namespace Zavire.Testing;

/// <summary>One request as a loopback test server received it.</summary>
public sealed record ServerRequest(string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>The header's value, or null when the request had none.</summary>
    public string? Header(string name) => Headers.GetValueOrDefault(name);
}
