/*
 * Answers the account protocol's login, time and data paths from collections held in memory, so a
 * test can prepare users, run the client and then read what was stored. RespondAsync first takes
 * the fault waiting for the path, lets Handle work out the normal answer and change the stored
 * state, and then applies the fault to the reply. Data calls depend on an earlier login, because
 * Handle finds the user through the token Login issued.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Zavire.Testing;

/// <summary>
/// An account server on loopback that speaks the client's protocol: a tourist login per device id, a token per login,
/// and an in-memory store per user id and data key whose version rises by one on each upload. Every request is recorded;
/// each path can be spoiled with an <see cref="AccountFault"/>.
/// </summary>
public sealed class FakeAccountServer : AspNetLoopbackServer
{
    /// <summary>
    /// Guards the devices, tokens, stores, new players and both counters. Login and UserStore take
    /// no lock themselves, so call them only while holding it; the faults are kept outside it in a
    /// concurrent dictionary.
    /// </summary>
    private readonly object _gate = new();
    private readonly Dictionary<string, long> _devices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _tokens = new(StringComparer.Ordinal);
    private readonly Dictionary<long, Dictionary<string, (string Text, int Version)>> _store = new();
    private readonly HashSet<long> _newPlayers = new();
    private readonly ConcurrentDictionary<string, AccountFault> _faults = new(StringComparer.Ordinal);
    /// <summary>
    /// Raised before use, so the first unknown device gets 1001.
    /// </summary>
    private long _nextUid = 1000;
    private int _nextToken;

    /// <summary>The address the client is given: scheme, host and port, no trailing "/".</summary>
    public string Address => BaseUrl.TrimEnd('/');

    /// <summary>The milliseconds "/sys/nowTime" answers.</summary>
    public long NowTime { get; set; } = 1_767_225_600_000;

    /// <summary>The device logs in as <paramref name="uid"/>; a new player until that user has data.</summary>
    public void AddDevice(string deviceId, long uid, bool isNewPlayer)
    {
        lock (_gate)
        {
            _devices[deviceId] = uid;
            if (isNewPlayer)
                _newPlayers.Add(uid);
            else
                _newPlayers.Remove(uid);
        }
    }

    /// <summary>
    /// Sets the text and version exactly as given, replacing an existing entry. Unlike an upload,
    /// it leaves the user's new-player mark as it is.
    /// </summary>
    public void Seed(long uid, string key, string text, int version)
    {
        lock (_gate)
            UserStore(uid)[key] = (text, version);
    }

    /// <summary>The stored text and version, or null.</summary>
    public (string Text, int Version)? Stored(long uid, string key)
    {
        // Looks the user up directly instead of through UserStore, so that asking about an unknown
        // user does not create an empty store.
        lock (_gate)
            return _store.TryGetValue(uid, out var keys) && keys.TryGetValue(key, out var entry) ? entry : null;
    }

    /// <summary>
    /// Replaces a fault still waiting for the same path. The path must equal the request's path
    /// exactly, including case and the leading "/".
    /// </summary>
    public void Spoil(string path, AccountFault fault) => _faults[path] = fault;

    public void Heal() => _faults.Clear();

    /// <summary>The recorded requests of one path.</summary>
    public IReadOnlyList<ServerRequest> RequestsTo(string path) => Requests.Where(r => r.Path == path).ToArray();

    protected override async Task RespondAsync(HttpContext context, ServerRequest request, CancellationToken stop)
    {
        var fault = TakeFault(request.Path);
        if (fault is { Unanswered: true })
        {
            // Holds the request open until the client leaves or the server is disposed. The
            // cancellation then surfaces as an exception that the base class catches to abort the
            // connection. Handle is not reached, so nothing is stored.
            using var gone = CancellationTokenSource.CreateLinkedTokenSource(stop, context.RequestAborted);
            await Task.Delay(Timeout.Infinite, gone.Token);
            return;
        }
        // Runs even when the fault will replace the answer: an upload answered with an error code
        // is still stored and its version still rises.
        var answer = Handle(request);
        if (fault is { Code: { } code })
            answer = new JsonObject { ["code"] = code, ["msg"] = "scripted" };
        // Edit comes after Code, so it changes the scripted answer when there is one. A Body set
        // on the fault is sent in place of either.
        fault?.Edit?.Invoke(answer);
        var body = Encoding.UTF8.GetBytes(fault?.Body ?? answer.ToJsonString());
        if (fault is { DelayMs: > 0 })
            await Task.Delay(fault.DelayMs, stop);
        var response = context.Response;
        response.StatusCode = fault?.HttpStatus ?? 200;
        response.ContentType = "application/json;charset=UTF-8";
        // Announces the full length even for a dropped answer, so the client can tell the body was
        // cut: of 101 bytes, 50 are sent. The flush and short wait let that half leave before the
        // abort.
        response.ContentLength = body.Length;
        if (fault is { Drop: true })
        {
            await response.Body.WriteAsync(body.AsMemory(0, body.Length / 2), stop);
            await response.Body.FlushAsync(stop);
            await Task.Delay(100, stop);
            context.Abort();
            return;
        }
        await response.Body.WriteAsync(body, stop);
    }

    private AccountFault? TakeFault(string path)
    {
        if (!_faults.TryGetValue(path, out var fault))
            return null;
        // A fault with Times 3 is put back with 2, then 1, and removed on its third use. One with
        // Times 1 or less is handed out once.
        var left = fault.Times - 1;
        if (left <= 0)
            _faults.TryRemove(path, out _);
        else
            _faults[path] = fault with { Times = left };
        return fault;
    }

    private JsonObject Handle(ServerRequest request)
    {
        var body = ParseBody(request.Body);
        lock (_gate)
        {
            if (request.Path == "/auth/login")
                return Login(body);
            if (request.Path == "/sys/nowTime")
                return Ok(new JsonObject { ["nowTime"] = NowTime });
            // Login and time are answered above without a token; every other path, known or not,
            // needs one that Login issued.
            if (request.Header("token") is not { } token || !_tokens.TryGetValue(token, out var uid))
                return new JsonObject { ["code"] = 1004, ["msg"] = "no valid token" };
            var store = UserStore(uid);
            var keys = (body?["keys"] as JsonArray)?.Select(k => (string?)k).OfType<string>().ToArray() ?? [];
            switch (request.Path)
            {
                case "/data/private/version":
                    return Ok(new JsonObject { ["version"] = Versions(store, keys) });
                case "/data/private/get":
                    var texts = new JsonObject();
                    // Keys without stored data are left out of the answer rather than reported as
                    // errors, and Versions does the same.
                    foreach (var key in keys.Where(store.ContainsKey))
                        texts[key] = store[key].Text;
                    return Ok(new JsonObject { ["data"] = texts, ["version"] = Versions(store, keys) });
                case "/data/private/update":
                    var datas = body?["Datas"] as JsonObject ?? new JsonObject();
                    // A first upload gets version 1; a key seeded at version 7 goes to 8. A JSON
                    // null is stored as empty text.
                    foreach (var (key, value) in datas)
                        store[key] = ((string?)value ?? "", store.TryGetValue(key, out var old) ? old.Version + 1 : 1);
                    // An upload without entries leaves the player new.
                    if (datas.Count > 0)
                        _newPlayers.Remove(uid);
                    return Ok(new JsonObject { ["version"] = Versions(store, datas.Select(d => d.Key).ToArray()) });
                default:
                    return Ok(new JsonObject());
            }
        }
    }

    private JsonObject Login(JsonNode? body)
    {
        var device = (string?)body?["deviceID"];
        if (string.IsNullOrEmpty(device))
            return new JsonObject { ["code"] = 1, ["msg"] = "deviceID is missing" };
        // An unknown device is registered as a new player on the spot, so its later logins find
        // the same user id.
        if (!_devices.TryGetValue(device, out var uid))
        {
            _devices[device] = uid = ++_nextUid;
            _newPlayers.Add(uid);
        }
        // The counter makes each login's token different, such as "tok-1001-1" and then
        // "tok-1001-2". Earlier tokens are kept and still work.
        var token = "tok-" + uid + "-" + ++_nextToken;
        _tokens[token] = uid;
        return Ok(new JsonObject
        {
            ["uid"] = uid,
            ["isNewPlayer"] = _newPlayers.Contains(uid),
            ["userId"] = "tourist-" + uid,
            ["token"] = token,
        });
    }

    private Dictionary<string, (string Text, int Version)> UserStore(long uid)
    {
        if (!_store.TryGetValue(uid, out var keys))
            _store[uid] = keys = new Dictionary<string, (string Text, int Version)>(StringComparer.Ordinal);
        return keys;
    }

    private static JsonObject Versions(Dictionary<string, (string Text, int Version)> store, IEnumerable<string> keys)
    {
        var versions = new JsonObject();
        foreach (var key in keys.Where(store.ContainsKey))
            versions[key] = store[key].Version;
        return versions;
    }

    private static JsonObject Ok(JsonObject data) => new() { ["code"] = 0, ["msg"] = "ok", ["data"] = data };

    /// <summary>
    /// Empty and malformed bodies both give null, which the callers treat like a body whose fields
    /// are missing.
    /// </summary>
    private static JsonNode? ParseBody(byte[] body)
    {
        if (body.Length == 0)
            return null;
        try
        {
            return JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
