using System.Net;
using System.Net.Http.Headers;

namespace Cinderwake.Update.Segmentix;

/// <summary>Files over HTTP and HTTPS, with byte ranges where the server grants them.</summary>
public sealed class HttpProtocolProvider : BaseProtocolProvider, IProtocolProvider
{
    public void Initialize(Downloader downloader) { }

    /// <summary>A GET whose open body becomes the first segment's input.</summary>
    public RemoteFileInfo GetFileInfo(ResourceLocation rl, out Stream? stream)
    {
        var response = Send(GetRequest(rl, HttpMethod.Get));
        var info = new RemoteFileInfo
        {
            MimeType = response.Content.Headers.ContentType?.MediaType ?? "",
            LastModified = response.Content.Headers.LastModified?.UtcDateTime ?? DateTime.MinValue,
            FileSize = response.Content.Headers.ContentLength ?? -1,
            AcceptRanges = response.Headers.AcceptRanges.Any(r =>
                string.Equals(r, "bytes", StringComparison.OrdinalIgnoreCase)
            ),
        };
        stream = new ResponseStream(response, response.Content.ReadAsStream());
        return info;
    }

    /// <summary>
    /// The body from a position: from 0 a plain request, otherwise a range (inclusive, open when the end is 0). A reply
    /// that is not a partial one starting at the asked byte is refused, so a whole file is never written mid-way.
    /// </summary>
    public Stream CreateStream(ResourceLocation rl, long initialPosition, long endPosition)
    {
        var request = GetRequest(rl, HttpMethod.Get);
        if (initialPosition != 0)
            request.Headers.Range = new RangeHeaderValue(initialPosition, endPosition > 0 ? endPosition : null);
        var response = Send(request);
        if (initialPosition != 0)
        {
            var from = response.Content.Headers.ContentRange?.From;
            if (response.StatusCode != HttpStatusCode.PartialContent || from != initialPosition)
            {
                var status = (int)response.StatusCode;
                response.Dispose();
                throw new IOException($"the server did not honour the range from {initialPosition} (status {status})");
            }
        }
        return new ResponseStream(response, response.Content.ReadAsStream());
    }

    private static HttpResponseMessage Send(HttpRequestMessage request)
    {
        var response = Client.Send(request, HttpCompletionOption.ResponseHeadersRead);
        if (!response.IsSuccessStatusCode)
        {
            var status = (int)response.StatusCode;
            response.Dispose();
            throw new IOException($"the server answered {status} for {request.RequestUri}");
        }
        return response;
    }
}
