using System.Numerics;

namespace Cinderwake.Engine.Navigation;

/// <summary>One marked footprint gathered for a build: a walkable top, or a block agents go around.</summary>
public readonly record struct NavMeshBuildSource(Vector3 Min, Vector3 Max, bool Walkable);
