using Zavire.Engine;
using Zavire.Framework.Storage;

namespace Zavire.Framework.Net.Account;

/// <summary>
/// What a game's login procedure offers, and the login state of the whole process. A game that logs its players in
/// subclasses it and installs it in <see cref="Installed"/> (the user facade's <c>LoginProcedure</c>).
/// </summary>
public abstract class ILoginProcedure
{
    private bool _isLogining;

    static ILoginProcedure() => StaticResets.Register(() =>
    {
        accountType = AccountType.None;
        IsLoginInvalid = false;
        Installed = null;
    });

    /// <summary>The installed login procedure; null until a login procedure installs itself.</summary>
    public static ILoginProcedure? Installed { get; set; }

    /// <summary>True when an account type above <see cref="AccountType.None"/> is in use and the login is not invalid.</summary>
    public static bool IsUseServer => accountType > AccountType.None && !IsLoginInvalid;

    /// <summary>The kind of account of the current login; <see cref="AccountType.None"/> unless a login changes it.</summary>
    public static AccountType accountType { get; set; } = AccountType.None;

    /// <summary>Set when the account server invalidated the login (1004, 1006, 1019); the server is not used for the rest of the run.</summary>
    public static bool IsLoginInvalid { get; set; }

    /// <summary>True while a login runs; no data file is written meanwhile.</summary>
    public bool IsLogining
    {
        get => _isLogining;
        protected set
        {
            _isLogining = value;
            DataManagerPool.SetDataStoreDisabled(value);
        }
    }

    /// <summary>Called first when the login became invalid.</summary>
    public virtual void LoginInvalid()
    {
    }

    /// <summary>The native side reports that the account was deregistered.</summary>
    public virtual void SdkLinginOutCallBack()
    {
    }

    /// <summary>Called right after <see cref="LoginInvalid()"/> with the server code.</summary>
    public virtual void LoginInvalid(int code)
    {
    }

    /// <summary>The subclass's set-up entry.</summary>
    public abstract void Init(string arg1, string arg2);

    /// <summary>The native login answer: the code and the native user text.</summary>
    public abstract void loginCallback(int code, string userInfo);

    /// <summary>The account-server login answer: code 1 with the user, any other code with null.</summary>
    public virtual void loginCallback3p0(int code, LoginUserData? data)
    {
    }
}
