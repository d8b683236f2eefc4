/*
 * Hands out download addresses in turn, using a counter that Init resets and each query advances.
 * Init must come first, or the query throws.
 */
namespace Cinderwake.Update.Segmentix;

/// <summary>Mirror 1, mirror 2, …, the main address, mirror 1 again.</summary>
public sealed class SequentialMirrorSelector : IMirrorSelector
{
    private Downloader? downloader;
    private int queryMirrorCount;

    public void Init(Downloader downloader)
    {
        this.downloader = downloader;
        queryMirrorCount = 0;
    }

    public ResourceLocation GetNextResourceLocation()
    {
        var owner = downloader ?? throw new InvalidOperationException("the selector serves no download");
        var mirrors = owner.Mirrors;
        if (mirrors.Count == 0)
            return owner.ResourceLocation;
        lock (mirrors)
        {
            // With two mirrors the counter runs 0, 1, 2; at 2 it returns the main address and
            // starts over. The >= also covers a list that has become shorter.
            if (queryMirrorCount >= mirrors.Count)
            {
                queryMirrorCount = 0;
                return owner.ResourceLocation;
            }
            return mirrors[queryMirrorCount++];
        }
    }
}
