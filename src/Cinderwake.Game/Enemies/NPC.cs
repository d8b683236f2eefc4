using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>Takes the stand-up clip event on characters that are not enemies; it has nothing to do.</summary>
public sealed class NPC : Component
{
    public void OnStand() { }
}
