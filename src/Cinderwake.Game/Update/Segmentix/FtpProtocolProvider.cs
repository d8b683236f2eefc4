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
        return new FtpBody(response, response.GetResponseStream());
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

    /// <summary>The data stream; closing it closes the control connection's response too.</summary>
    private sealed class FtpBody(WebResponse response, Stream body) : Stream
    {
        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => body.Read(buffer, offset, count);

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                body.Dispose();
                response.Dispose();
            }
            base.Dispose(disposing);
        }
    }
}
