using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The medic: from cover it throws a healing bottle at a wounded comrade, or any comrade if none is hurt.</summary>
public class AIMedicalDoctor : ThrowerAI
{
    public AIMedicalDoctor() => _lock = true;

    protected override bool StopsBeforeCycle => false;

    public override void ToThrow() => ThrowBottle(AICrazyDoctor.FindBeHurtEnemy(this), heal: true);

    /// <summary>A bottle at the target, or a fresh cycle when there is none.</summary>
    protected void ThrowBottle(Transform? target, bool heal)
    {
        if (target is null || _enemy is not { } body)
        {
            NothingToDo();
            return;
        }
        body.LookAtTarget(target);
        body.ThrowPharmacy(target, heal, body.Position + HandHeight, 1.5f);
        WaitFor(ThrowClip);
    }

    /// <summary>A call for one reinforcement beside the doctor.</summary>
    protected void Summon()
    {
        AICrazyDoctor.CallOne(_enemy!);
        WaitFor(CallClip);
    }
}
