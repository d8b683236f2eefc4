using System.Net;

namespace Cinderwake.Update.Segmentix;

/// <summary>Files over FTP: SIZE and MDTM for the information, RETR from a content offset for the data.</summary>
public sealed class FtpProtocolProvider : BaseProtocolProvider, IProtocolProvider
{
    public void Initialize(Downloader downloader) { }

    /// <summary>FTP resumes by offset, so a file always counts as accepting ranges; no stream is kept open.</summary>
    public RemoteFileInfo GetFileInfo(ResourceLocation rl, out Stream? stream)
    {
        stream = null;
        var info = new RemoteFileInfo { AcceptRanges = true };
        using (var size = (FtpWebResponse)Request(rl, WebRequestMethods.Ftp.GetFileSize).GetResponse())
            info.FileSize = size.ContentLength;
        using (var changed = (FtpWebResponse)Request(rl, WebRequestMethods.Ftp.GetDateTimestamp).GetResponse())
            info.LastModified = changed.LastModified;
        return info;
    }

    public Stream CreateStream(ResourceLocation rl, long initialPosition, long endPosition)
    {
        var request = Request(rl, WebRequestMethods.Ftp.DownloadFile);
        request.ContentOffset = initialPosition;
        var response = request.GetResponse();
        // A plain close waits for the server's closing reply on the control connection, which a broken server
        // never sends: the connection is cut instead, once the data has come or been given up.
        return new ResponseStream(new Aborting(request, response), response.GetResponseStream());
    }

    private sealed class Aborting(FtpWebRequest request, WebResponse response) : IDisposable
    {
        public void Dispose()
        {
            request.Abort();
            response.Dispose();
        }
    }

    private static FtpWebRequest Request(ResourceLocation rl, string method)
    {
#pragma warning disable SYSLIB0014 // the platform's FTP request is the one client it has
        var request = (FtpWebRequest)WebRequest.Create(rl.URL);
#pragma warning restore SYSLIB0014
        request.Method = method;
        request.Timeout = TimeoutMilliseconds;
        request.ReadWriteTimeout = TimeoutMilliseconds;
        request.UseBinary = true;
        request.UsePassive = true;
        request.Proxy = null;
        if (CredentialsOf(rl) is { } credentials)
            request.Credentials = credentials;
        return request;
    }
}
