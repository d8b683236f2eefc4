namespace Cinderwake.Update.Segmentix;

public sealed class ResolvingProtocolProviderEventArgs(IProtocolProvider provider, string? url) : EventArgs
{
    public IProtocolProvider ProtocolProvider { get; set; } = provider;

    public string? URL { get; } = url;
}
