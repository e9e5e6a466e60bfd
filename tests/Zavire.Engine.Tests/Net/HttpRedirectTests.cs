/*
 * Checks which redirects a request follows under each policy, and what it carries along. Send
 * issues a request with a token and a Range header, then steps the host until it ends. The tests
 * read the outcome from the request and from the requests each server recorded, so a header that
 * leaked or a request that should not have been made shows up on the receiving side.
 */
using System.Text;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Net;

/// <summary>Redirects against two real loopback servers: the one asked ("origin") and another port ("elsewhere").</summary>
public sealed class HttpRedirectTests : IDisposable
{
    private readonly TestHost _test = new();
    private readonly EchoServer _origin = new();
    private readonly EchoServer _elsewhere = new();

    public void Dispose()
    {
        _test.Dispose();
        _origin.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// The target is escaped so that its own "?", "&amp;" or ":" stays inside the redirect
    /// parameter instead of splitting the outer query.
    /// </summary>
    private static string RedirectTo(string target, int status = 302) =>
        "start?status=" + status + "&redirect=" + Uri.EscapeDataString(target);

    private HttpRequest Send(string url, RedirectPolicy policy, string method = "GET", byte[]? body = null)
    {
        var request = new HttpRequest(url, method) { Redirects = policy, UploadData = body };
        // The token must stay within the origin, while Range may travel on with a download; each
        // request carries both so the tests can tell them apart.
        request.SetRequestHeader("token", "s3cret");
        request.SetRequestHeader("Range", "bytes=0-");
        request.Send();
        _test.StepUntilSettled(() => request.IsDone, url + " ends");
        return request;
    }

    [Theory]
    [InlineData(RedirectPolicy.SameOrigin)]
    [InlineData(RedirectPolicy.SecureElsewhere)]
    public void A_redirect_within_the_origin_is_followed_with_every_header(RedirectPolicy policy)
    {
        var request = Send(_origin.Url(RedirectTo(_origin.Url("after"))), policy);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("GET /after", request.DownloadHandler.Text);
        // The last recorded request is the one after the redirect; the first was "start" itself.
        Assert.Equal("s3cret", _origin.Requests[^1].Header("token"));
    }

    [Fact]
    public void The_account_policy_refuses_a_redirect_to_another_port_and_the_token_never_leaves()
    {
        var request = Send(_origin.Url(RedirectTo(_elsewhere.Url("steal"))), RedirectPolicy.SameOrigin);

        Assert.True(request.IsNetworkError);
        // BaseUrl ends in a slash but the error names bare origins, hence the trimming. Both
        // servers share a host, so the port alone makes them different origins.
        Assert.StartsWith("Redirect refused: " + _origin.BaseUrl.TrimEnd('/') + " to " + _elsewhere.BaseUrl.TrimEnd('/'), request.Error);
        Assert.Empty(_elsewhere.Requests);
    }

    [Fact]
    public void A_download_follows_a_redirect_elsewhere_on_this_machine_with_only_its_range()
    {
        var request = Send(_origin.Url(RedirectTo(_elsewhere.Url("file"))), RedirectPolicy.SecureElsewhere);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("GET /file", request.DownloadHandler.Text);
        var arrived = Assert.Single(_elsewhere.Requests);
        Assert.Equal("bytes=0-", arrived.Header("Range"));
        Assert.Null(arrived.Header("token"));
    }

    /// <summary>
    /// One case per rule: plain http to another host, another scheme on this same machine, and a
    /// local file. Each is refused before any download from the target.
    /// </summary>
    [Theory]
    [InlineData("http://zavire.invalid/file")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("file:///etc/passwd")]
    public void A_download_refuses_a_redirect_to_plain_http_elsewhere_or_another_scheme(string target)
    {
        var request = Send(_origin.Url(RedirectTo(target)), RedirectPolicy.SecureElsewhere);

        Assert.True(request.IsNetworkError);
        Assert.StartsWith("Redirect refused", request.Error);
    }

    [Theory]
    [InlineData(302, "GET", "")]
    [InlineData(303, "GET", "")]
    [InlineData(307, "POST", "{\"a\":1}")]
    [InlineData(308, "POST", "{\"a\":1}")]
    public void A_post_goes_on_as_a_get_after_302_and_303_and_as_itself_after_307_and_308(int status, string method, string body)
    {
        var request = Send(_origin.Url(RedirectTo(_origin.Url("after"), status)), RedirectPolicy.SameOrigin, "POST", Encoding.UTF8.GetBytes("{\"a\":1}"));

        Assert.True(request.Succeeded, request.Error);
        var after = _origin.Requests[^1];
        Assert.Equal(("/after", method, body), (after.Path, after.Method, Encoding.UTF8.GetString(after.Body)));
    }

    [Theory]
    [InlineData(WebOrigins.MaxRedirects, true)]
    [InlineData(WebOrigins.MaxRedirects + 1, false)]
    public void At_most_ten_redirects_are_followed(int hops, bool succeeds)
    {
        var request = Send(_origin.Url("loop?hops=" + hops), RedirectPolicy.SameOrigin);

        Assert.Equal(succeeds, request.Succeeded);
        if (!succeeds)
            Assert.StartsWith("More than 10 redirects", request.Error);
    }
}
