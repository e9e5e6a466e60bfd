using Zavire.Engine;

namespace Zavire.Sdk.User;

/// <summary>A login flow that an app can install; this game installs none.</summary>
public interface ILoginProcedure
{
    static ILoginProcedure() => StaticResets.Register(() => accountType = AccountType.None);

    /// <summary>The account type in use; <see cref="AccountType.None"/> unless a login flow changes it.</summary>
    static AccountType accountType { get; set; } = AccountType.None;

    /// <summary>True while a login runs; saving is off meanwhile.</summary>
    bool IsLogining { get; }

    bool IsLoginInvalid { get; }
}
