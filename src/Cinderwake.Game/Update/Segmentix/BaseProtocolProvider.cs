using System.Net;

namespace Cinderwake.Update.Segmentix;

/// <summary>
/// The common request set-up: 30-second time-outs, no cap on connections per host, and the proxy when one is
/// configured (this build goes direct). HTTPS certificates are checked by the platform's rules.
/// </summary>
public abstract class BaseProtocolProvider
{
    public const int TimeoutMilliseconds = 30000;

    private static readonly Lazy<HttpClient> SharedClient = new(CreateClient);

    protected static HttpClient Client => SharedClient.Value;

    public HttpRequestMessage GetRequest(ResourceLocation location, HttpMethod method)
    {
        var request = new HttpRequestMessage(method, location.URL);
        FillCredentials(request, location);
        return request;
    }

    /// <summary>A login "domain\user" is split at the first '\'; without one the domain is empty.</summary>
    public static NetworkCredential? CredentialsOf(ResourceLocation rl)
    {
        if (!rl.Authenticate)
            return null;
        var at = rl.Login.IndexOf('\\', StringComparison.Ordinal);
        return at < 0
            ? new NetworkCredential(rl.Login, rl.Password, "")
            : new NetworkCredential(rl.Login[(at + 1)..], rl.Password, rl.Login[..at]);
    }

    /// <summary>Basic authentication has no field of its own for the domain: it travels as "domain\user".</summary>
    public static void FillCredentials(HttpRequestMessage request, ResourceLocation rl)
    {
        if (CredentialsOf(rl) is not { } credentials)
            return;
        var user =
            credentials.Domain.Length == 0 ? credentials.UserName : credentials.Domain + "\\" + credentials.UserName;
        var token = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(user + ":" + credentials.Password));
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Basic", token);
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue, AllowAutoRedirect = true };
        SetProxy(handler);
        return new HttpClient(handler) { Timeout = TimeSpan.FromMilliseconds(TimeoutMilliseconds) };
    }

    /// <summary>A proxy only when one is configured and switched on; this build always goes direct.</summary>
    public static void SetProxy(SocketsHttpHandler handler)
    {
        var parameters = HttpFtpProtocolExtension.Parameters;
        handler.UseProxy = parameters?.UseProxy == true;
        if (parameters is not { UseProxy: true, ProxyAddress: { Length: > 0 } address })
            return;
        var proxy = new WebProxy(address, parameters.ProxyPort) { BypassProxyOnLocal = parameters.ProxyByPassOnLocal };
        if (!string.IsNullOrEmpty(parameters.ProxyUserName))
            proxy.Credentials = new NetworkCredential(
                parameters.ProxyUserName,
                parameters.ProxyPassword,
                parameters.ProxyDomain
            );
        handler.Proxy = proxy;
    }
}
