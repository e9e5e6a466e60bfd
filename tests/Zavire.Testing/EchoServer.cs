using System.Text;
using Microsoft.AspNetCore.Http;

namespace Zavire.Testing;

/// <summary>Answers 200 with the request's body, or with "METHOD /path" when it had none; switches as <see cref="AspNetLoopbackServer"/>.</summary>
public sealed class EchoServer : AspNetLoopbackServer
{
    protected override Task RespondAsync(HttpContext context, ServerRequest request, CancellationToken stop)
    {
        var body = request.Body.Length > 0 ? request.Body : Encoding.UTF8.GetBytes(request.Method + " " + request.Path);
        return Answer(context, 200, body, stop);
    }
}
