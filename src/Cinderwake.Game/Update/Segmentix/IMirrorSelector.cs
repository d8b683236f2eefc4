namespace Cinderwake.Update.Segmentix;

public interface IMirrorSelector
{
    void Init(Downloader downloader);

    ResourceLocation GetNextResourceLocation();
}
