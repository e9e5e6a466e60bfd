namespace Zavire.Sdk.Report;

/// <summary>The SDK layer's cache shared by every game of the install.</summary>
public sealed class GlobalCashData
{
    /// <summary>Names of the games started on this install, in first-start order.</summary>
    public List<string> GameIsplayed = [];

    /// <summary>The game started last.</summary>
    public string lastGameName = "";

    /// <summary>The install's device id.</summary>
    public string dev_id = "";

    internal GlobalCashData Cleaned()
    {
        GameIsplayed = CashData.Texts(GameIsplayed);
        lastGameName ??= "";
        dev_id ??= "";
        return this;
    }
}
