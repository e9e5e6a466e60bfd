/*
 * Checks the login state and the login file against a fresh SdkWorld, which xUnit creates and
 * disposes for each test along with the class. The state tests set the members of ILoginProcedure
 * and watch the log or the facade's IsUseServer. The file tests go through Util to save, read and
 * delete the record, and look at the raw bytes on disk to see what was really stored.
 */
using System.Text;
using Zavire.Framework.Net.Account;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.User;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.User;

public sealed class LoginTests : IDisposable
{
    private readonly SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Run sets IsLogining from inside a subclass, and that setter is what the test is after; the
    /// callbacks stay empty.
    /// </summary>
    private sealed class TestLogin : ILoginProcedure
    {
        public void Run(bool on) => IsLogining = on;

        public override void Init(string arg1, string arg2)
        {
        }

        public override void loginCallback(int code, string userInfo)
        {
        }
    }

    [Fact]
    public void A_running_login_switches_the_global_data_store_off_and_on_again()
    {
        var login = new TestLogin();

        login.Run(true);
        Assert.True(login.IsLogining);
        login.Run(false);

        // The filter keeps just the lines about the data store, and the list comparison also fixes
        // their order: off first, then on.
        Assert.Equal(["禁用数据全局存储", "激活数据全局存储"], _world.Test.Lines.Messages.Where(m => m.Contains("数据全局存储")));
    }

    [Fact]
    public void The_server_is_used_only_for_tourist_and_account_logins_until_the_login_is_invalidated()
    {
        Assert.Equal(AccountType.None, ILoginProcedure.accountType);
        Assert.False(AppUserManager.IsUseServer);
        ILoginProcedure.accountType = AccountType.Tourist;
        Assert.True(AppUserManager.IsUseServer);
        // The account type is still Tourist here, so the invalid mark alone turns the server off.
        ILoginProcedure.IsLoginInvalid = true;
        Assert.False(AppUserManager.IsUseServer);
    }

    [Fact]
    public void The_login_file_round_trips_encrypted_without_the_password_and_a_read_makes_no_file()
    {
        Assert.Null(Util.ReadLoginUserInfo());
        Assert.False(File.Exists(Util.LoginUserFilePath));
        var user = new LoginUserData { userId = "7", userName = "ann", password = "hunter2", deviceId = "dev", type = "0" };

        Util.SaveLoginUserInfo(user);
        var bytes = File.ReadAllBytes(Util.LoginUserFilePath);
        var read = Util.ReadLoginUserInfo()!;

        // Plain JSON would show the field name and start with a brace; neither may appear in the
        // raw bytes.
        Assert.DoesNotContain("userId", Encoding.UTF8.GetString(bytes));
        Assert.NotEqual((byte)'{', bytes[0]);
        Assert.Equal(("7", "ann", "dev", "0", ""), (read.userId, read.userName, read.deviceId, read.type, read.password));
        // Saving leaves the password out of the file but must not wipe it from the caller's
        // object, which is still in use.
        Assert.Equal("hunter2", user.password);
        Util.DeleteSDKCashInfo();
        Assert.False(File.Exists(Util.LoginUserFilePath));
    }

    [Fact]
    public void A_login_file_that_does_not_decrypt_to_a_record_gives_none_and_is_kept_aside()
    {
        // Nothing has been saved in this test, so the folder may not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(Util.LoginUserFilePath)!);
        File.WriteAllBytes(Util.LoginUserFilePath, [1, 2, 3, 4, 5, 6, 7, 8, 9]);

        Assert.Null(Util.ReadLoginUserInfo());
        // The next login's save would replace it: the damaged file is kept beside it.
        Assert.False(File.Exists(Util.LoginUserFilePath));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], File.ReadAllBytes(Util.LoginUserFilePath + ".corrupt"));
    }

    [Fact]
    public void No_line_of_the_run_holds_the_password_or_the_token()
    {
        var answer = "{\"code\":\"0\",\"userInfo\":\"{userId=7, password=hunter2}\",\"token\":\"tok-99\",\"password\":\"hunter2\"}";

        var dic = Util.DataParse(answer)!;
        var user = Util.ResolveUserInfo(Util.GetString(dic, "userInfo"))!;
        Util.SaveLoginUserInfo(user);
        Util.ReadLoginUserInfo();
        // Malformed input takes the failure path, which must not echo the raw text into the log
        // either.
        Util.DataParse("{not json but password=hunter2 token=tok-99");
        _world.Root.onBackPressedCallback(answer);

        // Proves that the password was really parsed, so its absence from the log is not due to a
        // failed parse.
        Assert.Equal("hunter2", user.password);
        Assert.DoesNotContain(_world.Test.Lines.Messages, m => m.Contains("hunter2") || m.Contains("tok-99"));
        // Proves that the callback did log something, so the check above had a line to judge.
        Assert.True(_world.Test.Lines.Contains("get callback data: "));
    }
}
