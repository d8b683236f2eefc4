using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

/// <summary>The footsteps of the borrowed soldier while the mini-battle shows it: a sound and a puff of dust.</summary>
public sealed class SimpleOnStep : Component
{
    private const string StepSound = "r:sounds/NPC/NpcFootStep/NpcFootStep";

    public void OnStep()
    {
        if (IsDestroyed || MiniGame.Play?.IsShow != true)
            return;
        SoundManager.Instance?.Play3DSound(ESoundGroup.NPCFootstep, null, Transform.Position, StepSound);
        var at = Transform.Position - 0.1f * Transform.Forward;
        var rotation = Transform.Rotation;
        StepEffectCache.Instance.Spawn(
            null,
            step =>
            {
                if (step is not null)
                    step.Transform.SetPositionAndRotation(at, rotation);
            }
        );
    }
}
