namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A mesh the host should have on the device before it is first drawn: a plain mesh once, a skinned one with a
/// posing copy for each of <see cref="Figures"/> figures that may show it at the same time.
/// </summary>
public readonly record struct MeshAhead(Mesh Mesh, int Figures);
