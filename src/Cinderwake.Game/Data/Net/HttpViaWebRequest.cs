using System.Net.Http.Headers;
using System.Net.Security;

namespace Cinderwake.Data;

/// <summary>
/// HTTP on a worker of the thread pool with a 5 s time-out; exactly one callback runs, on the main thread, at the
/// first tick after the request finished.
/// </summary>
public static class HttpViaWebRequest
{
    public const int TimeoutMilliseconds = 5000;

    /// <summary>
    /// The largest reply body read into memory. The biggest real reply, a login carrying the whole record, stays far
    /// below it; a larger body fails like any transport error instead of filling the memory.
    /// </summary>
    public const int MaxResponseBytes = 16 * 1024 * 1024;

    private static readonly HttpClient Client = MakeClient(followRedirects: true);

    /// <summary>
    /// What the game posts (its record, the identity form) goes to the address the settings name and nowhere else: a
    /// redirect is an answer that failed, never followed with the body.
    /// </summary>
    private static readonly HttpClient PostClient = MakeClient(followRedirects: false);

    private static HttpClient MakeClient(bool followRedirects) =>
        new(
            new SocketsHttpHandler
            {
                SslOptions = new SslClientAuthenticationOptions
                {
                    RemoteCertificateValidationCallback = ServerCertificateValidationCallback,
                },
                PooledConnectionLifetime = TimeSpan.FromMinutes(2),
                AllowAutoRedirect = followRedirects,
            }
        )
        {
            Timeout = TimeSpan.FromMilliseconds(TimeoutMilliseconds),
            MaxResponseContentBufferSize = MaxResponseBytes,
        };

    /// <summary>The shared client of a method: posts are never sent on by a redirect.</summary>
    internal static HttpClient ClientFor(HttpMethod method) => method == HttpMethod.Post ? PostClient : Client;

    public static void Post(
        string url,
        byte[]? data,
        Action<string>? onSuceess,
        Action<string>? onFail,
        IReadOnlyDictionary<string, string>? headers
    ) => Start(HttpMethod.Post, url, data, onSuceess, onFail, headers);

    public static void Get(string url, Action<string>? onSuceess, Action<string>? onFail) =>
        Start(HttpMethod.Get, url, null, onSuceess, onFail, null);

    public static bool ServerCertificateValidationCallback(
        object sender,
        System.Security.Cryptography.X509Certificates.X509Certificate? certificate,
        System.Security.Cryptography.X509Certificates.X509Chain? chain,
        SslPolicyErrors sslPolicyErrors
    ) => sslPolicyErrors == SslPolicyErrors.None;

    private static void Start(
        HttpMethod method,
        string url,
        byte[]? data,
        Action<string>? onSuccess,
        Action<string>? onFail,
        IReadOnlyDictionary<string, string>? headers
    )
    {
        var game = HttpResultCantainer.Game;
        _ = Task.Run(() => Run(method, url, data, onSuccess, onFail, headers, game));
    }

    private static async Task Run(
        HttpMethod method,
        string url,
        byte[]? data,
        Action<string>? onSuccess,
        Action<string>? onFail,
        IReadOnlyDictionary<string, string>? headers,
        int game
    )
    {
        try
        {
            using var request = new HttpRequestMessage(method, url);
            if (url.StartsWith("https", StringComparison.OrdinalIgnoreCase))
                request.Version = System.Net.HttpVersion.Version11;
            var content = data is { Length: > 0 } ? new ByteArrayContent(data) : null;
            request.Content = content;
            if (headers is { Count: > 0 })
                BuildHeaders(request, headers);
            var client = ClientFor(method);
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            // The body is read as UTF-8 whatever charset the reply names, as the server writes it.
            await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            var result = HttpResultCantainer.GetFromCache();
            try
            {
                result.Fill(body, onSuccess, onFail);
            }
            catch
            {
                HttpResultCantainer.AddToCache(result);
                throw;
            }
            HttpResultCantainer.AddToWorking(result, game);
        }
        catch (Exception e)
        {
            var result = HttpResultCantainer.GetFromCache();
            result.Fill(false, e.Message, onSuccess, onFail);
            HttpResultCantainer.AddToWorking(result, game);
        }
    }

    public static void BuildHeaders(HttpRequestMessage req, IReadOnlyDictionary<string, string> headers)
    {
        foreach (var (key, value) in headers)
        {
            switch (key)
            {
                case "Content-Type":
                    req.Content ??= new ByteArrayContent([]);
                    req.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                    break;
                case "Accept":
                    req.Headers.Accept.ParseAdd(value);
                    break;
                case "UserAgent":
                    req.Headers.UserAgent.ParseAdd(value);
                    break;
                case "Connection":
                    req.Headers.Connection.ParseAdd(value);
                    break;
                default:
                    req.Headers.TryAddWithoutValidation(key, value);
                    break;
            }
        }
    }
}
