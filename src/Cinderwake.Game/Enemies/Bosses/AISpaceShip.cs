using Cinderwake.Combat;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Bosses;

/// <summary>
/// The space ship: four weapon parts and a pilot; when the parts are gone its shell drops off and the pilot
/// fights on. Its kill counts the moment it dies, then the pilot falls and the wreck shows.
/// </summary>
public sealed class AISpaceShip : TwinPairAI
{
    private const float WreckDelay = 1.3f;
    private static readonly string[] Names = ["LSBS", "RSBS", "L2SBS", "R2SBS"];

    protected override string[] PartNames => Names;

    public override void Init(string type)
    {
        base.Init(type);
        SetLayerOfChildren(Transform.Find("Body/total"), "Default");
        InitLook();
    }

    protected override void ShedShell() => Utils.CheckBindGround(_enemy?.Transform.Find("Body/total/part/ke"), true);

    public override void Dead()
    {
        if (!BeginDeath())
            return;
        _enemy?.PlayDead(true);
        HideAllParts();
        StartRoutine(DelayDisintegration());
    }

    /// <summary>The pilot falls; a moment later the wreck shows with a blast and stays on the ground below it.</summary>
    private System.Collections.IEnumerator DelayDisintegration()
    {
        PilotFalls();
        yield return new WaitForSeconds(WreckDelay);
        Disintegration();
    }

    /// <summary>The wreck laid on the moving ground, with an explosion.</summary>
    public override void Disintegration()
    {
        base.Disintegration();
        Explode(Transform.Position);
    }
}
