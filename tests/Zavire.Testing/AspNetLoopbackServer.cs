using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Zavire.Testing;

/// <summary>
/// A real HTTP server (ASP.NET Core) on 127.0.0.1 at a free port, started by its test and stopped on dispose. It records
/// every request and answers through <see cref="Answer"/>, which honours these query switches:
/// "status=N" (answer code), "delay=MS" (slow answer), "stall=1" (never answer), "trickle=MS" (the body in small pieces
/// spread over MS), "drop=1" (announce the whole body, send half, cut the connection), "oversize=N" (N bytes of body
/// in place of the real one), "redirect=URL" (a 302, or the "status" given, to URL) and "hops=N" (N redirects to the same
/// path, one hop fewer each time, before the answer).
/// </summary>
public abstract class AspNetLoopbackServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<ServerRequest> _requests = new();

    protected AspNetLoopbackServer()
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        builder.WebHost.UseShutdownTimeout(TimeSpan.FromSeconds(1));
        builder.WebHost.UseKestrel(options =>
        {
            options.Listen(IPAddress.Loopback, 0);
            options.Limits.MaxRequestBodySize = null;
        });
        _app = builder.Build();
        _app.Run(HandleAsync);
        _app.StartAsync().GetAwaiter().GetResult();
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        BaseUrl = address.TrimEnd('/') + "/";
    }

    /// <summary>"http://127.0.0.1:PORT/".</summary>
    public string BaseUrl { get; }

    /// <summary>Every request received so far, oldest first.</summary>
    public IReadOnlyList<ServerRequest> Requests => _requests.ToArray();

    public string Url(string pathAndQuery) => BaseUrl + pathAndQuery.TrimStart('/');

    public void Dispose()
    {
        _stop.Cancel();
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _stop.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Answers one recorded request: the status code and body that the switches have not replaced.</summary>
    protected abstract Task RespondAsync(HttpContext context, ServerRequest request, CancellationToken stop);

    /// <summary>Writes <paramref name="body"/> with <paramref name="status"/>, as the request's switches say.</summary>
    protected static async Task Answer(HttpContext context, int status, byte[] body, CancellationToken stop)
    {
        var query = context.Request.Query;
        var response = context.Response;
        if (int.TryParse(query["delay"], out var delay))
            await Task.Delay(delay, stop);
        if (query["stall"] == "1")
            await Task.Delay(Timeout.Infinite, stop);
        if (int.TryParse(query["status"], out var forced))
            status = forced;
        if (RedirectTarget(context) is { } target)
        {
            response.StatusCode = forced > 0 ? forced : 302;
            response.Headers.Location = target;
            return;
        }
        if (int.TryParse(query["oversize"], out var oversize))
            body = new byte[oversize];
        response.StatusCode = status;
        response.ContentLength = body.Length;
        if (query["drop"] == "1")
        {
            await response.Body.WriteAsync(body.AsMemory(0, body.Length / 2), stop);
            await response.Body.FlushAsync(stop);
            await Task.Delay(100, stop);
            context.Abort();
            return;
        }
        if (int.TryParse(query["trickle"], out var trickle))
        {
            const int pieceMs = 100;
            var pieces = Math.Max(1, trickle / pieceMs);
            var size = Math.Max(1, (body.Length + pieces - 1) / pieces);
            for (var at = 0; at < body.Length; at += size)
            {
                await response.Body.WriteAsync(body.AsMemory(at, Math.Min(size, body.Length - at)), stop);
                await response.Body.FlushAsync(stop);
                await Task.Delay(pieceMs, stop);
            }
            return;
        }
        await response.Body.WriteAsync(body, stop);
    }

    private static string? RedirectTarget(HttpContext context)
    {
        var query = context.Request.Query;
        if (query["redirect"].ToString() is { Length: > 0 } target)
            return target;
        if (!int.TryParse(query["hops"], out var hops) || hops <= 0)
            return null;
        return context.Request.Path + "?hops=" + (hops - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private async Task HandleAsync(HttpContext context)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token, context.RequestAborted);
        using var body = new MemoryStream();
        try
        {
            await context.Request.Body.CopyToAsync(body, stop.Token);
            var headers = context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            var request = new ServerRequest(context.Request.Method, context.Request.Path.Value ?? "", context.Request.QueryString.Value ?? "",
                headers, body.ToArray());
            _requests.Enqueue(request);
            await RespondAsync(context, request, stop.Token);
        }
        catch (OperationCanceledException)
        {
            // The client went away (abort, time-out) or the server is stopping.
            context.Abort();
        }
    }
}
