/*
 * Runs HTTP requests against a loopback server whose Answer method picks a behaviour by path:
 * plain bodies, an echo, an error status, a range, a chunked stream, a bundle and an answer that
 * never comes. A request is sent from the test's thread, and its completion is seen only as the
 * host steps, so tests call WaitDone to alternate frames with short real waits. Timeouts and
 * aborts are the exception: they are driven by simulated time or take effect at once. Each test
 * gets its own host and server, both released in Dispose.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using Zavire.Testing;

namespace Zavire.Engine.Tests.Net;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>
    /// The cast keeps the low byte, so index 37 gives 259 and is stored as 3. The pattern repeats
    /// every 256 bytes, which does not divide the 1000-byte blocks sent below, so swapped
    /// neighbouring blocks would not compare equal.
    /// </summary>
    private static readonly byte[] Big = Enumerable.Range(0, 20000).Select(i => (byte)(i * 7)).ToArray();

    private readonly TestHost _test = new();
    private readonly LoopbackServer _server = new(Answer);
    private readonly List<string> _threads = new();

    /// <summary>
    /// Static because the initializer of _server passes it on, and a field initializer cannot use
    /// instance members.
    /// </summary>
    private static async Task Answer(HttpListenerContext context, CancellationToken stop)
    {
        var request = context.Request;
        var response = context.Response;
        switch (request.Url!.AbsolutePath)
        {
            case "/hello":
                response.Headers["X-Test"] = "yes";
                await Write(response, 200, Encoding.UTF8.GetBytes("hello"));
                break;
            case "/echo":
                using (var body = new MemoryStream())
                {
                    await request.InputStream.CopyToAsync(body, stop);
                    // What arrived is sent back in X- headers, leaving the body free to return the
                    // received bytes unchanged.
                    response.Headers["X-Method"] = request.HttpMethod;
                    response.Headers["X-Content-Type"] = request.ContentType ?? "";
                    response.Headers["X-Token"] = request.Headers["token"] ?? "";
                    await Write(response, 201, body.ToArray());
                }
                break;
            case "/missing":
                await Write(response, 404, Encoding.UTF8.GetBytes("nope"));
                break;
            case "/range":
                // Reads only an open-ended range: "bytes=19000-" loses its prefix and its dash,
                // giving 19000, and the answer is the last 1000 bytes.
                var from = int.Parse(request.Headers["Range"]!["bytes=".Length..].TrimEnd('-'));
                await Write(response, 206, Big[from..]);
                break;
            case "/big":
                response.StatusCode = 200;
                // Chunked, so no length is announced; the flush after each of the 20 blocks pushes
                // the data out piece by piece rather than as one body.
                response.SendChunked = true;
                for (var i = 0; i < Big.Length; i += 1000)
                {
                    await response.OutputStream.WriteAsync(Big.AsMemory(i, Math.Min(1000, Big.Length - i)), stop);
                    await response.OutputStream.FlushAsync(stop);
                }
                break;
            case "/bundle":
                await Write(response, 200, new BundleWriter("remote").Add("Level.json", BundleAssetKind.Text, Encoding.UTF8.GetBytes("[1]")).ToArray());
                break;
            case "/slow":
                // Holds the answer back until the stop token is cancelled, so a request to this
                // path can end only by timeout or abort.
                await Task.Delay(Timeout.Infinite, stop);
                break;
        }
    }

    private static async Task Write(HttpListenerResponse response, int code, byte[] body)
    {
        response.StatusCode = code;
        // Must be set before the first write, because that write sends the headers.
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
    }

    /// <summary>Steps frames until the request ends; a network answer needs real time, so frames are spaced out.</summary>
    private void WaitDone(HttpRequest request)
    {
        // The 20 second limit is real time, not host time, so a request that hangs fails the
        // assertion below with its address instead of blocking the run.
        var watch = Stopwatch.StartNew();
        while (!request.IsDone && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            _test.Step();
            Thread.Sleep(1);
        }
        Assert.True(request.IsDone, $"{request.Url} did not end");
    }

    [Fact]
    public void A_get_returns_body_code_and_headers_and_completes_on_the_main_thread()
    {
        var request = HttpRequest.Get(_server.BaseUrl + "hello");
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOnMain = false;
        // Subscribed before Send, so the completion cannot be missed.
        request.Completed += _ => completedOnMain = Environment.CurrentManagedThreadId == mainThread;
        request.Send();
        // No frame has been stepped yet, so the request cannot be finished, however fast the
        // server is.
        Assert.False(request.IsDone);

        WaitDone(request);

        Assert.True(completedOnMain);
        Assert.True(request.Succeeded);
        Assert.False(request.IsNetworkError || request.IsHttpError);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("hello", request.DownloadHandler.Text);
        // Asked for in lower case although the server sent "X-Test": header lookup ignores case.
        Assert.Equal("yes", request.GetResponseHeader("x-test"));
        Assert.Equal(5, request.DownloadedBytes);
        Assert.Null(request.Error);
    }

    [Fact]
    public void A_post_sends_its_raw_body_and_headers()
    {
        var request = HttpRequest.Post(_server.BaseUrl + "echo", Encoding.UTF8.GetBytes("{\"a\":1}"));
        request.SetRequestHeader("Content-Type", "application/json;charset=UTF-8");
        request.SetRequestHeader("token", "t1");
        // Setting a header again replaces its value; the echo must show "t2" alone, not both
        // values joined.
        request.SetRequestHeader("token", "t2");

        WaitDone(request.Send());

        Assert.Equal(201, request.ResponseCode);
        Assert.Equal("{\"a\":1}", request.DownloadHandler.Text);
        Assert.Equal("POST", request.GetResponseHeader("X-Method"));
        Assert.Equal("application/json;charset=UTF-8", request.GetResponseHeader("X-Content-Type"));
        Assert.Equal("t2", request.GetResponseHeader("X-Token"));
    }

    [Fact]
    public void A_content_type_on_a_get_is_sent_too()
    {
        var request = HttpRequest.Get(_server.BaseUrl + "echo");
        request.SetRequestHeader("Content-Type", "application/json;charset=UTF-8");

        WaitDone(request.Send());

        Assert.Equal("GET", request.GetResponseHeader("X-Method"));
        Assert.Equal("application/json;charset=UTF-8", request.GetResponseHeader("X-Content-Type"));
    }

    [Fact]
    public void An_error_status_sets_the_http_error_flag_and_keeps_the_body()
    {
        var request = HttpRequest.Get(_server.BaseUrl + "missing");
        WaitDone(request.Send());

        Assert.True(request.IsHttpError);
        // The exchange itself worked, so only the HTTP flag is set; the two flags tell a bad
        // answer from no answer.
        Assert.False(request.IsNetworkError);
        Assert.False(request.Succeeded);
        Assert.Equal(404, request.ResponseCode);
        Assert.Equal("HTTP/1.1 404 Not Found", request.Error);
        Assert.Equal("nope", request.DownloadHandler.Text);
    }

    [Fact]
    public void A_time_out_on_the_unscaled_clock_ends_in_the_network_error_state()
    {
        var request = new HttpRequest(_server.BaseUrl + "slow") { Timeout = 0.5f };
        request.Send();

        // With the scale at 0 the scaled clock stands still, so only unscaled time can reach the
        // timeout.
        _test.Host.Clock.TimeScale = 0f;
        // 29 frames come to about 0.483 s, just under the limit of 0.5 s. The two further frames
        // reach about 0.517 s, so the result does not hang on rounding at exactly 30 frames.
        _test.Step(29, 1f / 60f);
        Assert.False(request.IsDone);
        _test.Step(2, 1f / 60f);

        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.Equal("Request timeout", request.Error);
    }

    [Fact]
    public void An_abort_ends_the_request_at_once_in_the_network_error_state()
    {
        var request = HttpRequest.Get(_server.BaseUrl + "slow").Send();
        _test.Step(3);

        request.Abort();

        // No step lies between Abort and these checks: the abort settles the request by itself.
        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.Equal("Request aborted", request.Error);
        Assert.Null(request.DownloadHandler.Data);
        request.Dispose();
        // Steps on after the abort so that any late outcome of the cancelled transfer has a chance
        // to show; it must not replace the error.
        _test.Step(3);
        Assert.Equal("Request aborted", request.Error);
    }

    [Fact]
    public void A_request_is_the_host_s_work_in_flight_from_its_send_until_it_ends_answered_aborted_or_refused()
    {
        var answered = HttpRequest.Get(_server.BaseUrl + "hello").Send();
        var aborted = HttpRequest.Get(_server.BaseUrl + "slow").Send();
        Assert.Equal(2, _test.Host.WorkInFlight);

        WaitDone(answered);
        Assert.Equal(1, _test.Host.WorkInFlight);
        aborted.Abort();
        // Disposing after an abort must not take the request off the count a second time, which
        // the 0 below would reveal.
        aborted.Dispose();
        Assert.Equal(0, _test.Host.WorkInFlight);

        // An unsupported scheme is refused within Send, so the count is back at 0 without a step.
        HttpRequest.Get("ftp://example.invalid/x").Send();
        Assert.Equal(0, _test.Host.WorkInFlight);
    }

    [Fact]
    public void A_refused_connection_is_a_network_error()
    {
        // Started only to obtain a port, then closed, so that the connection attempt finds nobody
        // listening.
        var closed = new LoopbackServer((_, _) => Task.CompletedTask);
        var url = closed.BaseUrl;
        closed.Dispose();

        var request = HttpRequest.Get(url + "hello");
        WaitDone(request.Send());

        Assert.True(request.IsNetworkError);
        Assert.False(string.IsNullOrEmpty(request.Error));
        // No response arrived, so there is no status code and it stays 0.
        Assert.Equal(0, request.ResponseCode);
    }

    [Fact]
    public void A_streamed_download_delivers_every_block_in_order_on_the_main_thread_through_its_buffer()
    {
        var received = new MemoryStream();
        var mainThread = Environment.CurrentManagedThreadId;
        var largest = 0;
        var handler = new StreamedDownloadHandler((buffer, length) =>
        {
            _threads.Add(Environment.CurrentManagedThreadId == mainThread ? "main" : "other");
            // The buffer keeps its full size whatever arrived; only its first length bytes belong
            // to this block, hence the bounded write below.
            Assert.Equal(StreamedDownloadHandler.DefaultBufferSize, buffer.Length);
            largest = Math.Max(largest, length);
            received.Write(buffer, 0, length);
            return true;
        });
        var request = new HttpRequest(_server.BaseUrl + "big") { DownloadHandler = handler };

        WaitDone(request.Send());

        Assert.True(request.Succeeded);
        Assert.Equal(Big, received.ToArray());
        Assert.True(largest <= 4096);
        // The callback only notes the thread by name; the check waits until the download is over.
        Assert.All(_threads, t => Assert.Equal("main", t));
        Assert.Equal(Big.Length, request.DownloadedBytes);
        Assert.True(handler.IsDone);
    }

    [Fact]
    public void A_bundle_download_opens_the_received_bundle_and_an_error_page_opens_nothing()
    {
        var request = new HttpRequest(_server.BaseUrl + "bundle") { DownloadHandler = new BundleDownloadHandler() };
        var missing = new HttpRequest(_server.BaseUrl + "missing") { DownloadHandler = new BundleDownloadHandler() };

        WaitDone(request.Send());
        WaitDone(missing.Send());

        var bundle = ((BundleDownloadHandler)request.DownloadHandler).Bundle!;
        // The asset was added as "Level.json" but is loaded without its extension.
        Assert.Equal("[1]", bundle.LoadAsset<TextAsset>("Level")!.Text);
        Assert.Null(((BundleDownloadHandler)missing.DownloadHandler).Bundle);
        // The 404 page must not even be tried as a bundle; a failed attempt would also leave
        // Bundle null, and only the log tells the two apart.
        Assert.False(_test.Lines.Contains("Failed to open bundle"));
    }

    [Fact]
    public void A_range_header_asks_for_the_rest_of_a_file()
    {
        var request = HttpRequest.Get(_server.BaseUrl + "range");
        request.SetRequestHeader("Range", "bytes=19000-");

        WaitDone(request.Send());

        Assert.Equal(206, request.ResponseCode);
        Assert.Equal(Big[19000..], request.DownloadHandler.Data);
    }

    [Fact]
    public void A_file_address_and_the_built_in_folder_read_like_a_download()
    {
        // The space becomes "%20" in the file address, so the request has to decode the path
        // before it opens the file.
        var path = Path.Combine(_test.DataDir, "local file.txt");
        File.WriteAllText(path, "from disk");

        var request = HttpRequest.Get(new Uri(path).AbsoluteUri);
        WaitDone(request.Send());
        var missing = HttpRequest.Get(new Uri(path + ".none").AbsoluteUri);
        WaitDone(missing.Send());

        // A file read reports 200 as a server would, whereas a missing file counts as a network
        // error and not as a 404.
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("from disk", request.DownloadHandler.Text);
        Assert.True(missing.IsNetworkError);
        Assert.StartsWith("Cannot open file", missing.Error);
    }

    [Fact]
    public void A_request_yielded_from_a_routine_resumes_it_when_done()
    {
        var owner = new SceneObject("Owner").AddComponent<RoutineHost>();
        string? seen = null;
        IEnumerator<object?> Fetch()
        {
            var request = HttpRequest.Get(_server.BaseUrl + "hello").Send();
            // Yielding the request suspends the routine until it is done, so the text on the next
            // line is already complete.
            yield return request;
            seen = request.DownloadHandler.Text;
        }
        owner.StartRoutine(Fetch());

        var watch = Stopwatch.StartNew();
        // Waits on seen because the request is local to the routine, out of WaitDone's reach.
        while (seen is null && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            _test.Step();
            Thread.Sleep(1);
        }
        Assert.Equal("hello", seen);
    }

    [Fact]
    public void Misuse_is_refused()
    {
        var request = HttpRequest.Get(_server.BaseUrl + "hello");
        // A line break in a value would end the header and start another, so it is rejected when
        // set, before anything is sent.
        Assert.Throws<ArgumentException>(() => request.SetRequestHeader("X", "a\r\nInjected: 1"));
        request.Send();
        Assert.Throws<InvalidOperationException>(() => request.Send());

        // A malformed address does not throw: it ends the request as a network error, so callers
        // handle it like any other failure.
        var invalid = HttpRequest.Get("not a url").Send();
        _test.Step();
        Assert.True(invalid.IsNetworkError);
        Assert.Equal("Invalid URL: not a url", invalid.Error);
    }

    private sealed class RoutineHost : Component;

    public void Dispose()
    {
        _server.Dispose();
        _test.Dispose();
    }
}
