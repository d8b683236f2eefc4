/*
 * Throws from where it stands when the body is near enough or high enough, and otherwise runs to a
 * spot drawn 6 to 10 ahead. FindTarget in the base class asks AttacksFromHere first and calls
 * DrawSpot only when that fails. ToFireN checks the distance again before each throw, and
 * onMissionContinue checks it once more with a wider limit.
 */
using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Navigation;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The throwing zombie: keeps back, or stands on a roof, and lobs grenades that burst on first contact.</summary>
public sealed class AIZombieThrow : ZombieAI
{
    public const string GrenadeModel = "r:weapon/zombie_shoulei_01";
    private const float RoofHeight = 2f;
    private const float HighPerch = 3f;
    private const float CloseEnough = 7f;
    private const float ThrowReach = 8f;
    private const float ResumeReach = 10f;
    private static readonly Vector3 ThrowOffset = new(-0.5f, 1.5f, 0f);

    protected override float FarZ => 7.5f;

    protected override Vector3 DrawSpot() => new(Utils.RandomRange(-2f, 2f), 0f, Utils.RandomRange(6f, 10f));

    protected override bool AttacksFromHere(Enemy body) =>
        body.Position.Z < CloseEnough || body.Position.Y > RoofHeight;

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        base.AIInit(enemy, cb, defaultState);
        // Runs after the base setup; a body starting above height 2 has its agent switched off, so
        // navigation does not steer it off its perch.
        if (enemy.Position.Y > RoofHeight && enemy.GameObject.GetComponent<NavMeshAgent>() is { } agent)
            agent.Enabled = false;
    }

    public override void ToFireN()
    {
        if (_enemy is not { } body)
            return;
        // Beyond 8, a body up to height 3 returns to state 0 without throwing, while a higher one
        // stays in state 3 and throws. A dead or frozen body skips this test.
        if (Alive(body) && body.Position.Z > ThrowReach)
        {
            if (body.Position.Y <= HighPerch)
            {
                SaveState(0);
                return;
            }
            SaveState(3);
        }
        if (!CanShoot)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        body.PersonThrow(ThrowOffset, 1.5f, -1, GrenadeModel);
        // One throw empties the magazine; ToIdleN puts a single round back once CanShoot holds.
        Board.Set(KeyMag, 0);
        Board.Set("fireRate", body.GetAniTime("StandThrow") + 1f);
    }

    public override void onMissionContinue(object[] args)
    {
        base.onMissionContinue(args);
        if (_enemy is not { } body || body.IsDead() || body.Position.Z <= ResumeReach)
            return;
        if (body.Position.Y < RoofHeight)
        {
            SaveState(0);
            return;
        }
        // Keeps only the yaw, so a body on a roof stands upright before it attacks again.
        body.Transform.Rotation = Rotation.Euler(0f, body.Transform.EulerAngles.Y, 0f);
        SaveState(3);
    }
}
