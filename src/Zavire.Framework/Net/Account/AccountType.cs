namespace Zavire.Framework.Net.Account;

/// <summary>How the player's account is kept; from <see cref="None"/> on, saved data is written locally.</summary>
public enum AccountType
{
    TryGame = 1,
    OnlyLogin = 2,
    None = 10,
    Tourist = 11,
    Account = 12,
}
