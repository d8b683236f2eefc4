namespace Cinderwake.Update.Segmentix;

/// <summary>The network side of one scheme: file information and a stream from a position.</summary>
public interface IProtocolProvider
{
    void Initialize(Downloader downloader);

    Stream CreateStream(ResourceLocation rl, long initialPosition, long endPosition);

    RemoteFileInfo GetFileInfo(ResourceLocation rl, out Stream? stream);
}
