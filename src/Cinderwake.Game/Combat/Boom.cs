using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>A thrown grenade of the player, an enemy or the hall mini-battle.</summary>
public partial class Boom : Component
{
    /// <summary>The shared hit sounds of every bullet and blast; loaded with the player's first grenade.</summary>
    public static SoundListObj? _slo;

    static Boom() => FreshGame.OnReset(() => _slo = null);

    // TODO: set off by a player's shot or blast.
    public void BeHitted() { }
}
