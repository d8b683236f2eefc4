namespace Cinderwake.Sdk;

/// <summary>One placement of the ad network and the kind of ad it serves.</summary>
public sealed record AdSlotId(string SlotId, AdMediaType MediaType);
