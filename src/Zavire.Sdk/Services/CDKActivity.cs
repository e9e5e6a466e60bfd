namespace Zavire.Sdk.Services;

/// <summary>One redeem-code activity.</summary>
public sealed class CDKActivity
{
    public int id;
    public string name = "";
}
