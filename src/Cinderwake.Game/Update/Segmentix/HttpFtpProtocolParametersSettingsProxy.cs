namespace Cinderwake.Update.Segmentix;

/// <summary>Proxy settings; this build always goes direct, so the proxy switch stays off.</summary>
public sealed class HttpFtpProtocolParametersSettingsProxy : IHttpFtpProtocolParameters
{
    public string? ProxyAddress { get; set; }

    public string? ProxyUserName { get; set; }

    public string? ProxyPassword { get; set; }

    public string? ProxyDomain { get; set; }

    public bool UseProxy
    {
        get => false;
        set { }
    }

    public bool ProxyByPassOnLocal { get; set; }

    public int ProxyPort { get; set; }
}
