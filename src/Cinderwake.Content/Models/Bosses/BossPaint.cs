using System.Numerics;

namespace Cinderwake.Content.Models.Bosses;

/// <summary>A boss's own paint: the warm body colour that marks it an enemy, and the dark trim of its running gear.</summary>
public readonly record struct BossPaint(Vector4 Body, Vector4 Trim);
