namespace Cinderwake.Enemies.Kinds;

/// <summary>The grenadier: from cover it lobs grenades that land beside the player and can be shot down.</summary>
public sealed class AIGrenade : ThrowerAI
{
    public override void ToThrow()
    {
        _enemy!.Aim();
        _enemy.PersonThrow(HandHeight, 1.5f, 1, "");
        WaitFor(ThrowClip);
    }
}
