using System.Diagnostics;
using System.Net;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Resources;

public sealed class DomainTableLoadTests : IDisposable
{
    private const string Table = """{"Datas":[{"id":"1","GN":"cups","BN":"rank","D":"","TD":"t.test","RD":"r.test"}]}""";

    private readonly TestHost _host = new();
    private readonly LoopbackServer _server = new(Answer);

    public DomainTableLoadTests() => GameFrameWorkMono.Init();

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    private static async Task Answer(HttpListenerContext context, CancellationToken stop)
    {
        var (code, body) = context.Request.Url!.AbsolutePath switch
        {
            "/table" => (200, XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes(Table), GameConst.GeneralFileKey)),
            "/garbage" => (200, XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes("not json"), GameConst.GeneralFileKey)),
            _ => (404, Encoding.UTF8.GetBytes("missing")),
        };
        context.Response.StatusCode = code;
        await context.Response.OutputStream.WriteAsync(body, stop);
    }

    /// <summary>Loads from the address and steps until the routine ends; a network answer needs real time, so frames are spaced out.</summary>
    private void Load(string url)
    {
        GameFrameWorkMono.DomainTableUrl = url;
        GameFrameWorkMono.LoadDomainTable();
        var watch = Stopwatch.StartNew();
        while (_host.Host.Routines.Count > 0 && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            _host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(0, _host.Host.Routines.Count);
    }

    private string TestDomain => GameFrameWorkMono.GetDomainValue("cups", DType.TD, "rank");

    [Fact]
    public void A_loaded_table_answers_lookups()
    {
        Assert.Equal("", TestDomain);

        Load(_server.BaseUrl + "table");

        Assert.Equal("t.test", TestDomain);
        Assert.Equal("r.test", GameFrameWorkMono.GetDomainValue("cups", DType.RTD, "rank"));
        Assert.True(_host.Lines.Contains("加载域名表：ReadDomainConfig"));
        Assert.True(_host.Lines.Contains("加载域名表成功"));
    }

    [Theory]
    [InlineData("garbage", true)]
    [InlineData("missing", true)]
    [InlineData("refused", false)]
    public void A_failed_load_keeps_the_previous_table(string path, bool errorLine)
    {
        Load(_server.BaseUrl + "table");
        var refused = new LoopbackServer((_, _) => Task.CompletedTask);
        var url = path == "refused" ? refused.BaseUrl : _server.BaseUrl + path;
        refused.Dispose();
        _host.Lines.Clear();

        Load(url);

        Assert.Equal("t.test", TestDomain);
        Assert.Equal(errorLine, _host.Lines.Entries.Any(e => e.Level == LogLevel.Error && e.Message.StartsWith("加载域名错误:")));
    }

    [Theory]
    [InlineData("http://domains.example/table")]
    [InlineData("ftp://127.0.0.1/table")]
    [InlineData("not an address")]
    public void An_address_that_is_not_https_is_refused_and_the_previous_table_kept(string url)
    {
        Load(_server.BaseUrl + "table");
        _host.Lines.Clear();

        Load(url);

        Assert.Equal("t.test", TestDomain);
        Assert.True(_host.Lines.Contains("加载域名错误:refused address [" + url + "]: the domain table is loaded over https only"));
    }

    [Fact]
    public void Without_an_address_the_load_only_logs()
    {
        Load("");

        Assert.Equal("", TestDomain);
        Assert.True(_host.Lines.Contains("加载域名表：ReadDomainConfig"));
    }
}
