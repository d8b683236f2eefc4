namespace Cinderwake.Core;

/// <summary>A bank of variants of one sound, loaded by path; players pick an entry by index or at random.</summary>
public sealed class SoundListObj
{
    public List<SoundData> sounds = [];
}
