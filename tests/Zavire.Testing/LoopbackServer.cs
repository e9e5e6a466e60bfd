/*
 * Runs an HttpListener whose accept loop, started by the constructor, passes each request to the
 * caller's handler on a separate task until Dispose cancels the shared token and closes the
 * listener.
 */
using System.Net;
using System.Net.Sockets;

namespace Zavire.Testing;

/// <summary>A real HTTP server on 127.0.0.1 at a free port, answering each request with the given handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<HttpListenerContext, CancellationToken, Task> handle)
    {
        // The listener's prefix needs a concrete port, so a socket bound to port 0 lets the system
        // choose one and is released before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (!_stop.IsCancellationRequested)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception) when (_stop.IsCancellationRequested)
                {
                    return;
                }
                // Not awaited, so a slow or stalled handler does not hold up the next request.
                _ = Task.Run(async () =>
                {
                    try
                    {
                        await handle(context, _stop.Token);
                        // Completes the response, so the handler need not close it.
                        context.Response.Close();
                    }
                    catch (Exception)
                    {
                        // The client went away (abort, time-out) or the server is stopping.
                    }
                });
            }
        });
    }

    public string BaseUrl { get; }

    public void Dispose()
    {
        // Cancelled before closing, because the accept loop treats the resulting exception as a
        // normal end only once stop is requested.
        _stop.Cancel();
        _listener.Close();
    }
}
