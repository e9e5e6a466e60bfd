/*
 * Carries both arguments of LoginTransmitter.RequestLoginOut unchanged as the LoginOut request
 * body.
 */
namespace Zavire.Framework.Net.Http;

/// <summary>Unregisters an account.</summary>
public sealed class LoginOutData : IRequesData
{
    public int mode;
    public string? userId;
}
