using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Content.Models.Vehicles;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

/// <summary>The body a real enemy figure becomes when it dies: its look, its pose, its scale and its guns.</summary>
public sealed class RagdollFigureTests : ContentFixture
{
    public RagdollFigureTests() => Cinderwake.Core.GlobalCoroutine.CreateHosts();

    private static readonly Quaternion Bent = Quaternion.CreateFromYawPitchRoll(0.3f, 0.8f, 0.1f);

    private static GameObject Spawn(string path, Transform? parent = null) =>
        GameObject.Instantiate(Assets.Load<GameObject>(path)!, parent);

    /// <summary>A figure holding a rifle, a launcher slung on its back and its forearm bent.</summary>
    private static GameObject ArmedFigure(string model, Transform? parent = null)
    {
        var figure = Spawn(model, parent);
        Spawn("weapon/enemy_rifle_01", figure.Transform.Find(PersonControl._rightHandBone));
        Spawn("weapon/enemy_rpg_01", figure.Transform.Find(PersonControl._backBone1));
        figure.Transform.Find(Bones.RForearmPath)!.LocalRotation = Bent;
        return figure;
    }

    /// <summary>Kills the figure and checks the body at the moment it takes the figure's place.</summary>
    private static void AssertFallsAsTheFigure(GameObject figure)
    {
        var checkedBody = false;
        Exception? failure = null;
        Utils.CreateRagdoll(
            figure.Transform,
            ragdoll =>
            {
                checkedBody = true;
                // The game logs a callback's exception and goes on; keep it for the test instead.
                try
                {
                    AssertLooksLike(figure, ragdoll);
                }
                catch (Exception e)
                {
                    failure = e;
                }
            },
            true
        );
        for (var i = 0; i < 10 && !checkedBody; i++)
            World.Current.Frame();
        Assert.True(checkedBody);
        if (failure is not null)
            throw failure;
    }

    private static void AssertLooksLike(GameObject figure, GameObject ragdoll)
    {
        var source = figure.Transform.Find("body")!.GameObject.GetComponent<SkinnedMeshRenderer>()!;
        var body = ragdoll.Transform.Find("body")!.GameObject;
        Assert.True(body.ActiveSelf);
        Assert.Same(source.SharedMesh, body.GetComponent<SkinnedMeshRenderer>()!.SharedMesh);
        Assert.Equal(figure.Transform.LossyScale, ragdoll.Transform.LossyScale);
        var forearm = figure.Transform.Find(Bones.RForearmPath)!.LocalRotation;
        Assert.Equal(forearm, ragdoll.Transform.Find(Bones.RForearmPath)!.LocalRotation);
        foreach (var bone in new[] { PersonControl._rightHandBone, PersonControl._backBone1 })
        {
            var held = figure.Transform.Find(bone)!.GetChild(0);
            var gun = held.Name;
            var carried = ragdoll.Transform.Find(bone)?.Find(gun);
            Assert.True(carried is { GameObject.ActiveSelf: true }, gun);
            Assert.True(Vector3.Distance(held.Position, carried!.Position) < 1e-3f, gun);
        }
    }

    // The heavy is drawn 1.15 times as big: its body and joints grow with it.
    [Theory]
    [InlineData(EnemyPerson.Rifleman)]
    [InlineData(EnemyPerson.Heavy)]
    public void ADeadSoldierFallsInHisPoseWithHisGuns(string model)
    {
        var figure = ArmedFigure(model);
        figure.Transform.Position = new Vector3(3, 0, 14);
        AssertFallsAsTheFigure(figure);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ARiderOnAVehicleStageFallsWithHisBodyAndGun()
    {
        var play = Game.Level.CreateActor<GamePlay>()!;
        play.SceneGenerator.PlayMode = GamePlayMode.VehicleNormal;
        Game.Level.GamePlay = play;
        var truck = Spawn(EnemyVehicles.Truck);
        truck.Transform.Position = new Vector3(-2, 0, 20);
        var rider = ArmedFigure(EnemyPerson.Rifleman, truck.Transform.Find("seat"));
        AssertFallsAsTheFigure(rider);
        Assert.Empty(Errors);
    }
}
