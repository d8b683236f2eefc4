namespace Cinderwake.Enemies.Kinds;

/// <summary>The mad doctor: throws rage bottles at comrades that are not yet enraged.</summary>
public sealed class AIMadDoctor : AIMedicalDoctor
{
    public override void ToThrow() => ThrowBottle(AICrazyDoctor.FindAnyEnemy(this), heal: false);
}
