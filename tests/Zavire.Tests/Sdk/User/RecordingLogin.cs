/*
 * Stands in for a real login procedure: callbacks append to Calls in the order they arrive, so a
 * test can compare the whole sequence.
 */
using Zavire.Framework.Net.Account;

namespace Zavire.Tests.Sdk.User;

/// <summary>A login procedure that records every call the user facade makes on it, as text.</summary>
internal sealed class RecordingLogin : ILoginProcedure
{
    public List<string> Calls { get; } = [];

    public LoginUserData? ServerUser { get; private set; }

    /// <summary>
    /// Leaves no entry in Calls.
    /// </summary>
    public override void Init(string arg1, string arg2)
    {
    }

    public override void loginCallback(int code, string userInfo) => Calls.Add($"login {code} {userInfo}");

    public override void loginCallback3p0(int code, LoginUserData? data)
    {
        // Holds the latest data only; a later callback with null clears it.
        ServerUser = data;
        Calls.Add($"3.0 {code} {(data is null ? "null" : "user")}");
    }

    public override void LoginInvalid() => Calls.Add("invalid");

    public override void LoginInvalid(int code) => Calls.Add("invalid " + code);

    public override void SdkLinginOutCallBack() => Calls.Add("deregistered");
}
