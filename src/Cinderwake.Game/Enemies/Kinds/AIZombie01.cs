/*
 * Supplies the melee rules for a walking zombie: where it stops, when it may strike and what the
 * claw hits. ToFireN sends a zombie that is out of reach back to walking, and otherwise lets
 * Strike choose between the cover and the player. Distance is judged by Z alone, with smaller
 * values nearer the player.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The melee zombie: shuffles up to the player's cover and claws it down a point at a time, then the player.</summary>
public sealed class AIZombie01 : ZombieAI
{
    /// <summary>
    /// Wider than CloseEnough on purpose of slack: a zombie at z 3.2 may still strike, though it
    /// does not yet count as arrived.
    /// </summary>
    private const float StrikeReach = 3.5f;
    private const float CloseEnough = 3f;
    private const float SpotZ = 2.5f;
    private const int ClawSwipe = 4;
    private const int ClawSlam = 98;

    protected override float FarZ => 4f;

    /// <summary>
    /// Spread sideways at random, while z 2.5 lies inside both limits so an arrived zombie can
    /// strike.
    /// </summary>
    protected override Vector3 DrawSpot() => new(Utils.RandomRange(-1.5f, 1.5f), 0f, SpotZ);

    protected override bool AttacksFromHere(Enemy body) => body.Position.Z < CloseEnough;

    public override void ToFireN()
    {
        if (_enemy is not { } body)
            return;
        if (Alive(body) && body.Position.Z > StrikeReach)
        {
            SaveState(0);
            return;
        }
        if (CanShoot)
        {
            body.SetSpecialAni(Utils.RandomRange(0f, 1f) < 0.5f ? ClawSwipe : ClawSlam);
            Strike(body);
            // One blow empties the magazine, whatever it held.
            Board.Set(KeyMag, 0);
        }
        // Also reached when shooting is not allowed, so the cycle restarts without a blow.
        Board.Set(KeyFireState, 0);
    }

    /// <summary>One point off a standing cover part, or a blow to the player once the cover is gone.</summary>
    private static void Strike(Enemy body)
    {
        var cover = Game.Level.GamePlay?.ShelterManager.GetPlayerShelter();
        var parts = new List<BeShoot>();
        // A missing cover yields an empty list, the same as one whose parts are all dead, and both
        // expose the player.
        foreach (var part in cover?.GameObject.GetComponentsInChildren<BeShoot>() ?? [])
            if (!part.IsDead())
                parts.Add(part);
        if (parts.Count == 0)
        {
            if (PlayerController.Instance?.Target is { } player)
                player.BeHitted(PersonControl._bodyPath, body, "-1", 0);
            return;
        }
        parts[Core.RandomUtil.RandomIndex(parts.Count)]
            .BeHitted(
                new Hit(body, null, body.Transform.Forward, null, "-1", 0, Enemy.EHurtType.defaultType, false)
                {
                    HitNum = 1,
                }
            );
    }

    public override void onMissionContinue(object[] args)
    {
        base.onMissionContinue(args);
        // A zombie paused on its way, say at z 5, starts walking again; one already within 3 stays
        // where it is.
        if (_enemy is { } body && !body.IsDead() && body.Position.Z > CloseEnough)
            SaveState(0);
    }
}
