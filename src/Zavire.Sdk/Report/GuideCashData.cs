namespace Zavire.Sdk.Report;

/// <summary>How often one guide was started or completed.</summary>
public sealed class GuideCashData
{
    public int guideId;

    public int count;
}
