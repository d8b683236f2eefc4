/*
 * Starts an HTTP call as soon as Get or Post creates the object, and lets a routine poll IsDone.
 * Run fills the result properties on a pool thread, so they should be read only after IsDone turns
 * true.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Data;

/// <summary>
/// One HTTP request that a routine can wait on: it runs on the thread pool and is done once its reply or its error is
/// in. <see cref="Error"/> stays empty on success.
/// </summary>
public sealed class WebRequest : IAsyncOperation
{
    private readonly Task mTask;

    private WebRequest(HttpMethod method, string url, byte[]? data, IReadOnlyDictionary<string, string>? headers)
    {
        Method = method.Method;
        Url = url;
        // Started last, because Run reads Url, which must be assigned by then.
        mTask = Task.Run(() => Run(method, data, headers));
    }

    public string Method { get; }

    public string Url { get; }

    /// <summary>
    /// Stays 0 when no response arrived, for example when the connection failed.
    /// </summary>
    public int ResponseCode { get; private set; }

    public string Text { get; private set; } = "";

    public string Error { get; private set; } = "";

    public bool IsDone => mTask.IsCompleted;

    public float Progress => IsDone ? 1f : 0f;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null, null);

    public static WebRequest Post(string url, byte[]? data, IReadOnlyDictionary<string, string>? headers) =>
        new(HttpMethod.Post, url, data, headers);

    private async Task Run(HttpMethod method, byte[]? data, IReadOnlyDictionary<string, string>? headers)
    {
        try
        {
            using var request = new HttpRequestMessage(method, Url);
            request.Content = data is { Length: > 0 } ? new ByteArrayContent(data) : null;
            if (headers is { Count: > 0 })
                HttpViaWebRequest.BuildHeaders(request, headers);
            using var response = await HttpViaWebRequest.ClientFor(method).SendAsync(request).ConfigureAwait(false);
            ResponseCode = (int)response.StatusCode;
            Text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // An error status such as 404 sets Error but keeps the body in Text.
            if (!response.IsSuccessStatusCode)
                Error = "HTTP " + ResponseCode + " " + response.ReasonPhrase;
        }
        catch (Exception e)
        {
            // Catching everything lets the task complete normally. The type name stands in for an
            // empty message, since an empty Error would read as success.
            Error = e.Message.Length > 0 ? e.Message : e.GetType().Name;
        }
    }
}
