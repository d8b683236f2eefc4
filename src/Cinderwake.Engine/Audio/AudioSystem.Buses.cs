/*
 * Gives each mixer group a sample buffer for one block and sums the buffers down the group tree
 * into the output. A block runs in a fixed order: PrepareBuses silences the buffers, Bus hands one
 * to each voice to add into, and FlushBuses filters, scales and passes them on. All three must be
 * given the same block length.
 */
namespace Cinderwake.Engine.Audio;

public sealed partial class AudioSystem
{
    private readonly Dictionary<AudioMixerGroup, GroupBus> _buses = new(ReferenceEqualityComparer.Instance);
    private readonly List<GroupBus> _order = [];

    private sealed class GroupBus(AudioMixerGroup group)
    {
        public readonly AudioMixerGroup Group = group;
        public float[] Samples = [];
        public LowPass Filter;
        public bool Used;
    }

    // Room for a long frame's samples from the start, so that frames of varying length do not regrow the buses.
    private const int MinBusLength = 8192;

    private void PrepareBuses(int length)
    {
        foreach (var bus in _order)
        {
            if (bus.Samples.Length < length)
                bus.Samples = new float[Math.Max(length, MinBusLength)];
            // Voices and child buses add to what is there, so the last block's sound must go
            // first.
            Array.Clear(bus.Samples, 0, length);
            bus.Used = false;
        }
    }

    private Span<float> Bus(AudioMixerGroup group, int length)
    {
        var bus = Lookup(group, length);
        // Marking the whole chain also creates missing parent buses, so FlushBuses finds each
        // parent in the dictionary and does not skip one that only its children feed.
        for (var g = group; g is not null; g = g.Parent)
            Lookup(g, length).Used = true;
        return bus.Samples.AsSpan(0, length);
    }

    private GroupBus Lookup(AudioMixerGroup group, int length)
    {
        if (!_buses.TryGetValue(group, out var bus))
        {
            bus = new GroupBus(group) { Samples = new float[Math.Max(length, MinBusLength)] };
            _buses[group] = bus;
            _order.Add(bus);
            // Children before their parents, so that each bus is complete when it is passed up.
            _order.Sort(static (a, b) => b.Group.Depth.CompareTo(a.Group.Depth));
        }
        if (bus.Samples.Length < length)
            bus.Samples = new float[Math.Max(length, MinBusLength)];
        return bus;
    }

    private void FlushBuses(Span<float> output)
    {
        foreach (var bus in _order)
        {
            if (!bus.Used)
                continue;
            var group = bus.Group;
            var samples = bus.Samples.AsSpan(0, output.Length);
            if (group.CutoffParameter is { } cutoff)
                bus.Filter.Process(samples, group.Mixer.GetFloat(cutoff), SampleRate);
            // Only the group's own level is applied, as each parent applies its own when its turn
            // comes: -6 dB inside a -4 dB parent comes out at -10 dB, where the chain level here
            // would count the parent twice.
            var gain = Decibel.ToGain(group.OwnDecibels);
            var target = group.Parent is null ? output : _buses[group.Parent].Samples.AsSpan(0, output.Length);
            for (var i = 0; i < samples.Length; i++)
                target[i] += samples[i] * gain;
        }
    }
}
