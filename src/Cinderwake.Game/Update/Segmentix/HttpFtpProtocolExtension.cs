namespace Cinderwake.Update.Segmentix;

/// <summary>Registers the HTTP provider for "http" and "https" and the FTP provider for "ftp"; made once a run.</summary>
public sealed class HttpFtpProtocolExtension : IExtension
{
    private static IHttpFtpProtocolParameters? parameters;

    public HttpFtpProtocolExtension()
        : this(new HttpFtpProtocolParametersSettingsProxy()) { }

    public HttpFtpProtocolExtension(IHttpFtpProtocolParameters parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (HttpFtpProtocolExtension.parameters is not null)
            throw new InvalidOperationException("The type HttpFtpProtocolExtension is already initialized.");
        HttpFtpProtocolExtension.parameters = parameters;
        ProtocolProviderFactory.RegisterProtocolHandler("http", typeof(HttpProtocolProvider));
        ProtocolProviderFactory.RegisterProtocolHandler("https", typeof(HttpProtocolProvider));
        ProtocolProviderFactory.RegisterProtocolHandler("ftp", typeof(FtpProtocolProvider));
    }

    public static IHttpFtpProtocolParameters? Parameters => parameters;

    public static bool IsInitialized => parameters is not null;

    public string Name => "HTTP/FTP";
}
