/*
 * Supplies the login's JSON body straight from its public fields, so renaming or reordering one
 * changes what the server receives.
 */
namespace Zavire.Framework.Net.Http;

/// <summary>The body of a login.</summary>
public sealed class RequestLogin : IRequesData
{
    public string? userId;
    public string? userCategory;
    public string? userExt;
    public string? phone;
    public string? channel;
    public string? env;
    public string? packVersion;
    public string? deviceID;
    public string? packId;
    public string? os;
}
