using System.Text.RegularExpressions;

namespace Cinderwake.Update.Segmentix;

/// <summary>An address with its credentials and the protocol provider bound to its scheme.</summary>
public sealed partial class ResourceLocation
{
    private string url = "";
    private Type? protocolProviderType;
    private IProtocolProvider? provider;

    public bool Authenticate { get; set; }

    public string Login { get; set; } = "";

    public string Password { get; set; } = "";

    public string URL
    {
        get => url;
        set
        {
            url = value;
            BindProtocolProviderType();
        }
    }

    public string? ProtocolProviderType
    {
        get => protocolProviderType?.FullName;
        set
        {
            if (value is null)
            {
                BindProtocolProviderType();
                return;
            }
            protocolProviderType = ProtocolProviderFactory.GetProviderTypeByName(value);
            provider = null;
        }
    }

    public static ResourceLocation FromURL(string url) => new() { URL = url };

    public static ResourceLocation FromURL(string url, bool authenticate, string login, string password) =>
        new()
        {
            URL = url,
            Authenticate = authenticate,
            Login = login,
            Password = password,
        };

    public static ResourceLocation[] FromURLArray(string[] urls) => [.. urls.Where(IsURL).Select(FromURL)];

    public static bool IsURL(string url) => UrlPattern().IsMatch(url);

    public void BindProtocolProviderType()
    {
        provider = null;
        if (!string.IsNullOrEmpty(url))
            protocolProviderType = ProtocolProviderFactory.GetProviderType(url);
    }

    /// <summary>The cached provider, made on first use; an unregistered scheme is an argument error.</summary>
    public IProtocolProvider BindProtocolProviderInstance(Downloader downloader)
    {
        if (protocolProviderType is null)
            BindProtocolProviderType();
        if (provider is not null)
            return provider;
        var type =
            protocolProviderType ?? throw new ArgumentException("no protocol provider for the address " + url, "rl");
        provider = ProtocolProviderFactory.CreateProvider(type, downloader);
        return provider;
    }

    public IProtocolProvider GetProtocolProvider(Downloader downloader) => BindProtocolProviderInstance(downloader);

    public ResourceLocation Clone() =>
        new()
        {
            url = url,
            Authenticate = Authenticate,
            Login = Login,
            Password = Password,
            protocolProviderType = protocolProviderType,
            provider = provider,
        };

    public override string ToString() => URL;

    [GeneratedRegex(@"(?<Protocol>\w+):\/\/(?<Domain>[\w.]+\/?)\S*")]
    private static partial Regex UrlPattern();
}
