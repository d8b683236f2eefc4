/*
 * Tests whom a medic picks to heal, what its bottle does, and how it reacts to losing its cover.
 * The fixture gives both training targets the medic AI, so each test names one of them the medic
 * and treats the other as its comrade.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Tests.Enemies;

public sealed class MedicTests() : ThrowerFixture("medicalDoctor")
{
    [Fact]
    public void TheMedicPrefersAWoundedComrade_AndNeverPicksItself()
    {
        var (medic, other) = (Throwers()[0], Living()[1]);
        var ai = (AIMedicalDoctor)medic.ai!;
        Assert.True(RunUntil(() => CameraManager.Instance!.GetAllEnemy().Count == 2, 5f));
        // With nobody hurt yet the search still answers with the comrade. It does so again below
        // when both are wounded, so the medic's own wound does not draw the choice to itself.
        Assert.Same(other.Transform, AICrazyDoctor.FindBeHurtEnemy(ai));
        other.BeHitted(Soldier, Vector3Forward, null, 30, EBehurtType.body, "1_1_0");
        medic.BeHitted(Soldier, Vector3Forward, null, 10, EBehurtType.body, "1_1_0");
        Assert.Same(other.Transform, AICrazyDoctor.FindBeHurtEnemy(ai));
        Assert.Same(other.Transform, AICrazyDoctor.FindAnyEnemy(ai));
        // Rage takes the comrade out of FindAnyEnemy's choice, and as the medic never counts
        // itself, nobody is left and the answer is null.
        other.HaveRage = true;
        Assert.Null(AICrazyDoctor.FindAnyEnemy(ai));
    }

    [Fact]
    public void AHealBottleLandsOnTheWoundedAndStopsAtTheMaximum()
    {
        var (medic, other) = (Throwers()[0], Living()[1]);
        other.BeHitted(Soldier, Vector3Forward, null, 30, EBehurtType.body, "1_1_0");
        // The wait is for equality, so a heal that carried the hit points past the maximum would
        // not end it.
        Assert.True(RunUntil(() => other.CurHp == other.MaxHp, 40f), $"{other.CurHp} of {other.MaxHp}");
    }

    [Fact]
    public void AMedicWhoseCoverIsShotAwayGoesLookingAgain()
    {
        var medics = Throwers();
        var stops = Play.ShelterManager.EnemyStopPointList;
        // A squared distance below 0.01 means within 0.1 units of a stop point.
        bool AtCover(Enemy e) =>
            stops.Exists(p => System.Numerics.Vector3.DistanceSquared(p.Transform.Position, e.Position) < 0.01f);
        Assert.True(RunUntil(() => medics.TrueForAll(e => e.ai!.EnemyState == 3 && AtCover(e)), 20f));
        var medic = medics[0];
        var cover = stops.Find(p =>
            System.Numerics.Vector3.DistanceSquared(p.Transform.Position, medic.Position) < 0.01f
        )!;

        cover.IsInvalid = true;

        Assert.True(RunUntil(() => medic.ai!.EnemyState != 3, 1f), "the medic stayed behind the lost cover");
    }

    private static readonly System.Numerics.Vector3 Vector3Forward = System.Numerics.Vector3.UnitZ;
}
