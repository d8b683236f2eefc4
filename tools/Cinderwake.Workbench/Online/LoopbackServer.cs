using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Workbench.Online;

/// <summary>
/// A small game server on the loopback address, for trying the client's online road: it serves the tuning file,
/// checks every request's signature with its own canonical text, and keeps one record per device.
/// </summary>
public sealed class LoopbackServer : LoopbackHttpServer
{
    public enum Mode
    {
        Normal,
        Silent,
        Garbage,
        Relogin,
        Maintain,
        Error500,
    }

    private readonly string _key;
    private readonly object _lock = new();
    private readonly Dictionary<string, JObject> _records = new(StringComparer.Ordinal);
    private readonly Dictionary<string, uint> _uids = new(StringComparer.Ordinal);
    private readonly List<string> _ops = [];
    private readonly List<JObject> _envelopes = [];
    private uint _nextUid = 20001;
    private int _reloginsLeft;

    public LoopbackServer(string signingKey, long serverTime = 1_780_000_000)
    {
        _key = signingKey;
        ServerTime = serverTime;
        Listen();
    }

    public string ServerUrl => $"http://127.0.0.1:{Port}/server/";

    public string ConfigRoot => $"http://127.0.0.1:{Port}/web/";

    public long ServerTime { get; set; }

    /// <summary>How the next requests are answered.</summary>
    public Mode Behaviour { get; set; } = Mode.Normal;

    /// <summary>Set: every request to the game server is answered by a redirect that keeps its body, to here.</summary>
    public string? RedirectTo { get; set; }

    /// <summary>The tuning file served under config/; none answers 404.</summary>
    public JObject? TuningFile { get; set; }

    public int TuningRequests { get; private set; }

    /// <summary>The path of the last tuning request.</summary>
    public string? LastTuningPath { get; private set; }

    /// <summary>How many of the next tuning requests fail with status 500 before the file is served.</summary>
    public int TuningFailures { get; set; }

    /// <summary>A raw reply body served in place of <see cref="TuningFile"/>.</summary>
    public string? TuningText { get; set; }

    /// <summary>The mail list answered to GET_MAIL_DATA; MAIL_STATUS changes the statuses in it.</summary>
    public JArray Mails { get; set; } = [];

    /// <summary>The notices answered to GET_Announcement.</summary>
    public JArray Notices { get; set; } = [];

    /// <summary>When set, changes the "data" of every login answer before it is sent, as a hostile server would.</summary>
    public Action<JObject>? EditLogin { get; set; }

    /// <summary>When set, the answer to both real-name operations, sent as it is.</summary>
    public JObject? RealNameReply { get; set; }

    /// <summary>The status changes asked for, as (mail id, status), in order.</summary>
    public IReadOnlyList<(int Mail, int Status)> MailChanges
    {
        get
        {
            lock (_lock)
                return [.. _mailChanges];
        }
    }

    private readonly List<(int Mail, int Status)> _mailChanges = [];

    public int BadSignatures { get; private set; }

    public IReadOnlyList<string> Ops
    {
        get
        {
            lock (_lock)
                return [.. _ops];
        }
    }

    /// <summary>Every request as it arrived, in arrival order.</summary>
    public IReadOnlyList<JObject> Envelopes
    {
        get
        {
            lock (_lock)
                return [.. _envelopes];
        }
    }

    /// <summary>Requests carried out to the end, their effects stored; an operation is counted in
    /// <see cref="Ops"/> before that.</summary>
    public int Answered => System.Threading.Volatile.Read(ref _answered);

    private int _answered;

    public JObject? RecordOf(string device)
    {
        lock (_lock)
            return _records.TryGetValue(device, out var record) ? (JObject)record.DeepClone() : null;
    }

    public void PutRecord(string device, JObject record, uint uid)
    {
        lock (_lock)
        {
            _records[device] = (JObject)record.DeepClone();
            _uids[device] = uid;
        }
    }

    /// <summary>Whether the last request to the config root carried a body; a file is served for GET and POST.</summary>
    public bool LastFileRequestHadBody { get; private set; }

    /// <summary>Answers the next request with code 205 once.</summary>
    public void AskRelogin() => System.Threading.Interlocked.Exchange(ref _reloginsLeft, 1);

    protected override void Answer(HttpListenerContext context)
    {
        try
        {
            var path = context.Request.Url?.AbsolutePath ?? "";
            // The config root is a plain file host beside the game server: the game's own failures (garbage,
            // re-login, maintenance) are not its, and it publishes the tuning file only (no update manifest).
            if (context.Request.HttpMethod is "GET" or "POST" && path.StartsWith("/web/", StringComparison.Ordinal))
            {
                LastFileRequestHadBody = context.Request.HasEntityBody;
                var tuning = path.StartsWith("/web/config/", StringComparison.Ordinal);
                if (tuning)
                {
                    TuningRequests++;
                    LastTuningPath = path;
                }
                if (Behaviour == Mode.Silent)
                    return;
                if (tuning && TuningFailures > 0)
                {
                    TuningFailures--;
                    Reply(context, 500, "{}");
                    return;
                }
                if (tuning && TuningText != null)
                {
                    Reply(context, 200, TuningText);
                    return;
                }
                if (!tuning || TuningFile == null || Behaviour == Mode.Error500)
                {
                    Reply(context, 404, "{}");
                    return;
                }
                Reply(context, 200, TuningFile.ToString(Formatting.None));
                return;
            }
            if (RedirectTo is { } elsewhere)
            {
                context.Response.StatusCode = 307;
                context.Response.RedirectLocation = elsewhere;
                context.Response.Close();
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = reader.ReadToEnd();
            switch (Behaviour)
            {
                case Mode.Silent:
                    return;
                case Mode.Garbage:
                    Reply(context, 200, "<html>not json</html>");
                    return;
                case Mode.Error500:
                    Reply(context, 500, "{}");
                    return;
            }
            Reply(context, 200, Handle(body).ToString(Formatting.None));
        }
        catch (Exception e)
        {
            Reply(context, 500, JsonConvert.ToString(e.Message));
        }
    }

    private JObject Handle(string body)
    {
        var envelope = Parse(body);
        var op = (string?)envelope["op"] ?? "";
        var data = envelope["data"] as JObject ?? [];
        // Counted before it is carried out, so whoever sees its effect also sees it among the operations.
        lock (_lock)
        {
            _ops.Add(op);
            _envelopes.Add((JObject)envelope.DeepClone());
        }
        var reply = Reply(op, data, envelope);
        System.Threading.Interlocked.Increment(ref _answered);
        return reply;
    }

    private JObject Reply(string op, JObject data, JObject envelope)
    {
        if (!SignatureHolds(envelope))
        {
            BadSignatures++;
            return Code(401, "bad signature");
        }
        if (System.Threading.Interlocked.Exchange(ref _reloginsLeft, 0) == 1)
            return Code(205, "login again");
        if (Behaviour == Mode.Maintain && op == "LOGIN")
            return Code(206, "maintenance");
        var device = (string?)data["token"] ?? "";
        return op switch
        {
            "LOGIN" => Login(device),
            "CREATE" or "UPLOAD" => Store(device, data, op == "CREATE"),
            "GET_MAIL_DATA" => List(Mails),
            "GET_Announcement" => List(Notices),
            "MAIL_STATUS" => ChangeMails(data),
            "RREAL_NAME_INFO" or "RREAL_NAME_REGISTER" when RealNameReply is { } real => (JObject)real.DeepClone(),
            _ => Code(200, "ok"),
        };
    }

    private JObject List(JArray list)
    {
        lock (_lock)
            return new JObject { ["code"] = "200", ["data"] = list.DeepClone() };
    }

    private JObject ChangeMails(JObject data)
    {
        lock (_lock)
        {
            foreach (var change in data["mails"] as JArray ?? [])
            {
                var id = change.Value<int>("mailId");
                var status = change.Value<int>("mailStatus");
                _mailChanges.Add((id, status));
                foreach (var mail in Mails.OfType<JObject>())
                    if (mail["id"]?.Type == JTokenType.Integer && mail.Value<int>("id") == id)
                        mail["status"] = Math.Max(status, mail.Value<int>("status"));
            }
        }
        return Code(200, "ok");
    }

    private JObject Login(string device)
    {
        lock (_lock)
        {
            if (!_uids.TryGetValue(device, out var uid))
                _uids[device] = uid = _nextUid++;
            var data = new JObject
            {
                ["uid"] = uid,
                ["token"] = "session-" + uid.ToString(CultureInfo.InvariantCulture),
                ["ctime"] = "2026-01-01 00:00:00",
                ["serverTime"] = ServerTime,
                ["isDataOk"] = "true",
            };
            if (_records.TryGetValue(device, out var record))
            {
                foreach (var member in record.Properties())
                    data[member.Name] = member.Value.DeepClone();
            }
            EditLogin?.Invoke(data);
            return new JObject
            {
                ["code"] = 200,
                ["msg"] = "ok",
                ["data"] = data,
            };
        }
    }

    private JObject Store(string device, JObject data, bool create)
    {
        lock (_lock)
        {
            if (!_records.TryGetValue(device, out var record) || create)
                _records[device] = record = [];
            foreach (var member in data.Properties())
            {
                if (member.Name is "token" or "session" or "vpc")
                    continue;
                record[member.Name] = member.Value.DeepClone();
            }
        }
        return Code(200, "ok");
    }

    private static JObject Code(int code, string msg) =>
        new() { ["code"] = code.ToString(CultureInfo.InvariantCulture), ["msg"] = msg };

    private bool SignatureHolds(JObject envelope)
    {
        var text =
            "action="
            + Flat(envelope["op"])
            + "&data="
            + Flat(envelope["data"])
            + "&timestamp="
            + Flat(envelope["timestamp"]);
        var digest = HMACSHA1.HashData(Encoding.UTF8.GetBytes(_key), Encoding.UTF8.GetBytes(text));
        var expected = Convert.ToHexStringLower(digest);
        return string.Equals(expected, (string?)envelope["signature"], StringComparison.Ordinal);
    }

    // The server's own reading of the canonical text: sorted members "name=value" and sorted elements, joined by '&'.
    private static string Flat(JToken? token)
    {
        if (token == null)
            return "null";
        if (token is JObject obj)
        {
            var names = obj.Properties().Select(p => p.Name).ToArray();
            Array.Sort(names, StringComparer.Ordinal);
            return string.Join("&", names.Select(n => n + "=" + Flat(obj[n])));
        }
        if (token is JArray array)
        {
            var keyed = array.Select(e => (Key: Key(e), Value: e)).ToArray();
            Array.Sort(keyed, (a, b) => string.CompareOrdinal(a.Key, b.Key));
            return string.Join("&", keyed.Select(e => Flat(e.Value)));
        }
        return token.Type switch
        {
            JTokenType.Null => "null",
            JTokenType.Boolean => (bool)token ? "true" : "false",
            JTokenType.String => (string)token!,
            _ => ((JValue)token).ToString(CultureInfo.InvariantCulture),
        };
    }

    private static string Key(JToken token) =>
        token switch
        {
            JObject or JArray => Indent(token),
            JValue { Type: JTokenType.Null } => "",
            JValue { Type: JTokenType.Boolean } b => (bool)b ? "True" : "False",
            JValue { Type: JTokenType.String } s => (string)s!,
            JValue v => v.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };

    private static string Indent(JToken token)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented })
            token.WriteTo(writer);
        return text.ToString();
    }

    private static JObject Parse(string body)
    {
        using var reader = new JsonTextReader(new StringReader(body))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Decimal,
        };
        return JObject.Load(reader);
    }

    private static void Reply(HttpListenerContext context, int status, string body)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = bytes.Length;
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        }
        catch (Exception) { }
    }
}
