using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Effects;

/// <summary>Restarts an effect's particle layers each time it is shown again (pooled effects are reused).</summary>
public sealed class FxReplay : Component
{
    private bool _seen;

    protected override void OnEnable()
    {
        if (!_seen)
        {
            _seen = true;
            return;
        }
        foreach (var system in GetComponentsInChildren<ParticleSystem>())
        {
            system.Stop(withChildren: false, clear: true);
            system.Play(withChildren: false);
        }
    }
}
