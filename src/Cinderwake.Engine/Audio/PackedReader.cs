namespace Cinderwake.Engine.Audio;

/// <summary>
/// Reads a packed clip a block at a time: the two blocks last unpacked are kept, so that a voice stepping across a
/// block's end, or from the clip's end round to its start, unpacks each block once.
/// </summary>
internal sealed class PackedReader(PackedPcm packed)
{
    private short[] _recent = new short[PackedPcm.BlockSamples];
    private short[] _older = new short[PackedPcm.BlockSamples];
    private int _recentBlock = -1;
    private int _olderBlock = -1;

    public short this[int index]
    {
        get
        {
            var block = index / PackedPcm.BlockSamples;
            var at = index - block * PackedPcm.BlockSamples;
            if (block == _recentBlock)
                return _recent[at];
            if (block != _olderBlock)
            {
                // The block read longest ago makes way.
                packed.Unpack(block, _older);
                _olderBlock = block;
            }
            (_recent, _older) = (_older, _recent);
            (_recentBlock, _olderBlock) = (_olderBlock, _recentBlock);
            return _recent[at];
        }
    }
}
