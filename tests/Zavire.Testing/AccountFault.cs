using System.Text.Json.Nodes;

namespace Zavire.Testing;

/// <summary>
/// How <see cref="FakeAccountServer"/> spoils the answers of one path: an HTTP status, a server code, a delay, a connection
/// cut mid-body, no answer at all, a raw body in place of the real one, or a change to the real answer's JSON (conflicting versions).
/// </summary>
public sealed record AccountFault
{
    public int? HttpStatus { get; init; }

    /// <summary>The answer's "code" (and "msg" "scripted") in place of 0; the data is left out.</summary>
    public int? Code { get; init; }

    public int DelayMs { get; init; }

    /// <summary>The server never acts on the request and holds it open until the client goes.</summary>
    public bool Unanswered { get; init; }

    /// <summary>Announce the whole body, send half, cut the connection.</summary>
    public bool Drop { get; init; }

    /// <summary>Sent as it stands in place of the answer.</summary>
    public string? Body { get; init; }

    /// <summary>Changes the real answer before it is sent; the store has already changed as for a sound answer.</summary>
    public Action<JsonObject>? Edit { get; init; }

    /// <summary>How many answers it spoils; then the path answers soundly again.</summary>
    public int Times { get; init; } = int.MaxValue;
}
