/*
 * Stores each request as a verb and its slot id, so a test can compare the sequence of calls; no
 * request answers by itself.
 */
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

/// <summary>An ad service that records the calls; the test sends its messages.</summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    public readonly List<string> Calls = [];
    /// <summary>
    /// Slots count as unavailable until a test adds them, and asking leaves no trace in Calls.
    /// </summary>
    public readonly HashSet<string> Available = [];

    public void InitWithSlotId(string initParam, string key) => Calls.Add("Init");

    public void Load(string slotId, string userId, string key) => Calls.Add("Load " + slotId);

    public void Play(string slotId, string key) => Calls.Add("Play " + slotId);

    public void Break(string slotId, string key) => Calls.Add("Break " + slotId);

    public bool IsAvailble(string slotId, string key) => Available.Contains(slotId);
}
