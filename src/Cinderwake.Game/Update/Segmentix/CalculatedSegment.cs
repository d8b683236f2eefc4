namespace Cinderwake.Update.Segmentix;

/// <summary>A byte range a segment calculator proposes: from the start up to, not including, the end.</summary>
public readonly record struct CalculatedSegment(long StartPosition, long EndPosition);
