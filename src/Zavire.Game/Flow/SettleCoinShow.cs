namespace Zavire.Game.Flow;

/// <summary>What the settlement window shows for the coins of a first clear: "+" and the pass coins, and the coin
/// bank's line ("+" and its credit, the bank-full text, or "" for a level row without a bank credit).</summary>
public sealed record SettleCoinShow(string PassCoinText, string SavePortText);
