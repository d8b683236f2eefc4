namespace Cinderwake.Update.Segmentix;

/// <summary>Which provider serves which scheme; schemes match exactly, letter case included.</summary>
public static class ProtocolProviderFactory
{
    private static readonly Dictionary<string, Type> protocolHandlers = new(StringComparer.Ordinal);

    public static event EventHandler<ResolvingProtocolProviderEventArgs>? ResolvingProtocolProvider;

    public static void RegisterProtocolHandler(string prefix, Type protocolProvider)
    {
        lock (protocolHandlers)
            protocolHandlers[prefix] = protocolProvider;
    }

    public static Type? GetProviderType(string uri)
    {
        var at = uri.IndexOf("://", StringComparison.Ordinal);
        if (at <= 0)
            return null;
        lock (protocolHandlers)
            return protocolHandlers.GetValueOrDefault(uri[..at]);
    }

    public static Type? GetProviderTypeByName(string name)
    {
        lock (protocolHandlers)
            return protocolHandlers.Values.FirstOrDefault(t => t.Name == name || t.FullName == name);
    }

    public static IProtocolProvider CreateFromType(Type type) =>
        (IProtocolProvider)(
            Activator.CreateInstance(type) ?? throw new ArgumentException("no provider of type " + type.Name)
        );

    public static IProtocolProvider CreateProvider(Type providerType, Downloader? downloader) =>
        Resolve(CreateFromType(providerType), null, downloader);

    public static IProtocolProvider CreateProvider(string uri, Downloader? downloader)
    {
        var type = GetProviderType(uri) ?? throw new ArgumentException("no protocol provider for " + uri, nameof(uri));
        return Resolve(CreateFromType(type), uri, downloader);
    }

    public static IProtocolProvider GetProvider(string uri)
    {
        var type = GetProviderType(uri) ?? throw new ArgumentException("no protocol provider for " + uri, nameof(uri));
        return Resolve(CreateFromType(type), uri, null);
    }

    private static IProtocolProvider Resolve(IProtocolProvider provider, string? uri, Downloader? downloader)
    {
        if (ResolvingProtocolProvider is { } handlers)
        {
            var args = new ResolvingProtocolProviderEventArgs(provider, uri);
            handlers(null, args);
            provider = args.ProtocolProvider;
        }
        if (downloader is not null)
            provider.Initialize(downloader);
        return provider;
    }
}
