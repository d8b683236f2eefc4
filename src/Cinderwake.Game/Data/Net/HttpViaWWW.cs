using Cinderwake.Core;

namespace Cinderwake.Data;

/// <summary>
/// A second HTTP client beside <see cref="HttpViaWebRequest"/>: the request runs as a routine on the shared routine
/// host, and its callback gets the finished request itself, or its error text.
/// </summary>
public static class HttpViaWWW
{
    public static void Get(string url, Action<WebRequest>? onSuceess, Action<string>? onFail) =>
        Start(WebRequest.Get(url), onSuceess, onFail);

    public static void Post(
        string url,
        byte[]? data,
        Action<WebRequest>? onSuceess,
        Action<string>? onFail,
        IReadOnlyDictionary<string, string>? headers
    ) => Start(WebRequest.Post(url, data, headers), onSuceess, onFail);

    private static void Start(WebRequest request, Action<WebRequest>? onSuceess, Action<string>? onFail) =>
        CoroutineUtil.StartWWW(
            request,
            done =>
            {
                if (done.Error.Length == 0)
                    onSuceess?.Invoke(done);
                else
                    onFail?.Invoke(done.Error);
            }
        );
}
