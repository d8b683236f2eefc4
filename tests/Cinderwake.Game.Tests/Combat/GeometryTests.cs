/*
 * Covers the helpers that turn names, positions and directions into combat facts: body parts and
 * surfaces, missed shots and spread, model paths, ragdolls, debris on moving ground and what the
 * camera sees. Most tests call a static method of Utils, GamePlayModeUtil or BattleFrontSight and
 * compare the result. The crosshair tests keep one BattleFrontSight alive and watch its state or
 * events over several steps. Scene objects are built in each test, and a frame runs first where
 * the world or the camera is queried.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class GeometryTests : FreshGameTest
{
    /// <summary>
    /// A bare "Head" gives Body, the same as the spine, so the word alone does not make a head hit;
    /// the skeleton prefix has to be there. The side letter, L or R, makes no difference to the
    /// part.
    /// </summary>
    [Theory]
    [InlineData("Bip001 Head", BodyType.Head)]
    [InlineData("Head", BodyType.Body)]
    [InlineData("Bip001 L Calf", BodyType.Calf)]
    [InlineData("Bip001 R UpperArm", BodyType.UpArm)]
    [InlineData("Bip001 Spine", BodyType.Body)]
    public void BodyPartsComeFromTheColliderName(string name, BodyType expected) =>
        Assert.Equal(expected, Utils.GetBodyType(name));

    /// <summary>
    /// The prefix decides, not the word: "w_crate" is wood, but "wood" has no prefix and stays
    /// unknown, as does the unlisted "x_".
    /// </summary>
    [Theory]
    [InlineData("crate", "w_crate", Utils.MaterialType.wood)]
    [InlineData("crate", "x_crate", Utils.MaterialType.unknown)]
    [InlineData("crate", "wood", Utils.MaterialType.unknown)]
    [InlineData("Bip001 Spine", "m_armour", Utils.MaterialType.person)]
    public void SurfacesComeFromMaterialPrefixes(string objectName, string material, Utils.MaterialType expected)
    {
        var go = new GameObject(objectName);
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(material);
        Assert.Equal(expected, Utils.GetMaterialType(go));
    }

    [Fact]
    public void MissDirectionsKeepTheExactLineLast()
    {
        var from = Vector3.Zero;
        var to = new Vector3(0, 0, 10);
        // With no spread all the directions fall together on the target line.
        Assert.All(Utils.GetMissDirects(from, to, 0f, 3), d => Assert.Equal(to, d));
        Assert.Equal([to], Utils.GetMissDirects(from, to, 5f, 0));
        // The exact line comes on top of the misses asked for: 3 gives 4 entries, and 0 gives just
        // the one.
        Assert.Equal(4, Utils.GetMissDirects(from, to, 5f, 3).Length);
    }

    [Fact]
    public void SignedAnglesAndModes()
    {
        // Length does not matter, only direction. The next line fixes the sign: turning from x to
        // z counts as minus 90, and swapping the arguments or the sign would turn anything built
        // on it the wrong way.
        Assert.Equal(0f, Utils.GetDegreeAcross(Vector3.UnitX, Vector3.UnitX * 2));
        Assert.Equal(-90f, Utils.GetDegreeAcross(Vector3.UnitX, Vector3.UnitZ), 3);
        Assert.Equal(GamePlayTargetKind.Enemy, GamePlayModeUtil.GetTargetKind(GamePlayMode.None));
        Assert.Equal(GamePlayTargetKind.Vehicle, GamePlayModeUtil.GetTargetKind(GamePlayMode.VehicleLimitTime));
        Assert.False(GamePlayModeUtil.IsTimeLimit(GamePlayMode.RoomNormal));
        Assert.True(GamePlayModeUtil.IsTimeLimit(GamePlayMode.RoomLimitTime));
    }

    [Fact]
    public void SpreadConeStaysInsideTheAccuracyWithTheCentreLast()
    {
        var aim = Vector3.UnitZ;
        var flat = BattleFrontSight.MakeShotDirections(aim, 0f, 4);
        Assert.All(flat, d => Assert.Equal(0f, Vector3.Distance(aim, d), 4));
        // A count of 0 still gives one direction, the centre, so a caller can rely on the last
        // entry being there.
        Assert.Single(BattleFrontSight.MakeShotDirections(aim, 3f, 0));
        var spread = BattleFrontSight.MakeShotDirections(aim, 3f, 200);
        Assert.Equal(aim, spread[^1]);
        // The extra 0.01 degree absorbs float rounding in the angle; 200 directions give a stray
        // one a fair chance to show up.
        Assert.All(spread, d => Assert.InRange(Engine.Maths.MathX.Angle(aim, d), 0f, 3.01f));
    }

    [Fact]
    public void RedRampEntersAndLeavesTheShootingStateOncePerCrossing()
    {
        var sight = new GameObject("sight").AddComponent<BattleFrontSight>();
        var events = new List<string>();
        BuffEventCenter.Register(BuffEvent.EVENT_ENTER_SHOOT_STATE, _ => events.Add("enter"));
        BuffEventCenter.Register(BuffEvent.EVENT_EXIT_SHOOT_STATE, _ => events.Add("exit"));
        sight._isChangeRed = true;
        // This climb of 0.1 is too short to enter the state. The two falling steps add up to 0.11,
        // more than was climbed, and by the second of them the exit has fired, though no enter
        // came before it.
        sight.StepRedRamp(0.1f);
        sight._isChangeRed = false;
        sight.StepRedRamp(0.05f);
        sight.StepRedRamp(0.06f);
        Assert.Equal(["exit"], events);
        sight._isChangeRed = true;
        // The five steps climb 0.5 in total. The enter event must come once on the way and not
        // again while the ramp stays up.
        for (var i = 0; i < 5; i++)
            sight.StepRedRamp(0.1f);
        Assert.Equal(["exit", "enter"], events);
    }

    [Fact]
    public void RapidHitsStretchTheMarkAndAPauseShrinksIt()
    {
        var sight = new GameObject("sight").AddComponent<BattleFrontSight>();
        sight._currentWP = new WeaponProperty { _ShootSpeed = 600f };
        // Twenty-five hits 0.1 s apart bring the mark to 20 or more.
        for (var i = 0; i < 25; i++)
        {
            RunSeconds(0.1f);
            sight.CountRapidHit();
        }
        Assert.True(sight._effectScareNum >= 20f, sight._effectScareNum.ToString());
        // The number is read after another hit has been counted. A gap of 1 s brings it down to
        // 15.5 or less but not necessarily to nothing, while the 5 s gap below clears it to
        // exactly 0.
        RunSeconds(1f);
        sight.CountRapidHit();
        Assert.True(sight._effectScareNum <= 15.5f, sight._effectScareNum.ToString());
        RunSeconds(5f);
        sight.CountRapidHit();
        Assert.Equal(0f, sight._effectScareNum);
    }

    [Fact]
    public void PathsStartBelowTheModelRootOrAtTheSkeleton()
    {
        // The chain is soldier, role, body, Bip001, Bip001 Spine. For the spine the path starts at
        // Bip001 and leaves out all that is above it; for the body, which is outside the skeleton,
        // both soldier and role are dropped. Null gives an empty path instead of an exception.
        var root = new GameObject("soldier").Transform;
        var role = new GameObject("role").Transform;
        role.SetParent(root, false);
        var body = new GameObject("body").Transform;
        body.SetParent(role, false);
        var bip = new GameObject("Bip001").Transform;
        bip.SetParent(body, false);
        var spine = new GameObject("Bip001 Spine").Transform;
        spine.SetParent(bip, false);
        Assert.Equal("Bip001/Bip001 Spine", Utils.GetPath(spine));
        Assert.Equal("body", Utils.GetPath(body));
        Assert.Equal("", Utils.GetPath(null));
    }

    [Fact]
    public void WithoutATemplateADeadBodyFallsAsACopy()
    {
        var soldier = new GameObject("soldier");
        soldier.Transform.Position = new Vector3(2, 0, 12);
        new GameObject("armour").Transform.SetParent(soldier.Transform, false);
        GameObject? body = null;
        // The callback must have run by the time the call returns, as no frame passes before the
        // checks. The body it hands over stands where the soldier stood, has a Rigidbody to fall
        // with and carries the soldier's children along.
        Utils.CreateRagdoll(soldier.Transform, r => body = r, true);
        Assert.NotNull(body);
        Assert.NotSame(soldier, body);
        Assert.Equal(soldier.Transform.Position, body!.Transform.Position);
        Assert.NotNull(body.GetComponent<Cinderwake.Engine.Physics.Rigidbody>());
        Assert.NotNull(body.Transform.Find("armour"));
    }

    [Fact]
    public void AFaceExpressionTakesTheRagdollsOwnFaceOrKeepsItsOwn()
    {
        var skin = new Material("m_skin");
        var face = new Material("m_biaoqing_smile");
        var ragdollFace = new Material("m_biaoqing_dead");
        var swapped = Utils.WithRagdollFace([skin, face], [ragdollFace]);
        Assert.Same(skin, swapped[0]);
        // Only the start of the name is compared, since the swapped face is a new material and not
        // the ragdoll's own; changing it leaves the ragdoll's untouched.
        Assert.StartsWith("m_biaoqing_dead", swapped[1].Name);
        Assert.NotSame(ragdollFace, swapped[1]);
        // With no face to take, the soldier's own materials come back in the same order.
        Assert.Equal([skin, face], Utils.WithRagdollFace([skin, face], []));
        // A material without a name is no face, and no reason to fail the fall.
        var unnamed = new Material("");
        // The ragdoll's list begins with the unnamed material here, so the search has to get past
        // it to reach the face in second place.
        var withUnnamed = Utils.WithRagdollFace([unnamed, face], [unnamed, ragdollFace]);
        Assert.Same(unnamed, withUnnamed[0]);
        Assert.StartsWith("m_biaoqing_dead", withUnnamed[1].Name);
    }

    // Debris over the middle of a moving ground is pushed aside by 20 / x, at most 20 m/s however near
    // the middle it lies; dead centre and from 3 m out it is only carried along.
    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(-2f, -10f)]
    [InlineData(1f, 20f)]
    [InlineData(0.25f, 20f)]
    [InlineData(-0.5f, -20f)]
    [InlineData(0.00678f, 20f)]
    [InlineData(-1e-6f, -20f)]
    [InlineData(1e-30f, 20f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, 0f)]
    public void DebrisOnAMovingGroundIsPushedAsideNearTheMiddle(float x, float sideways)
    {
        var belt = new GameObject("belt");
        var ground = new GameObject("ground") { Layer = Layers.NameToLayer("ConveyorBelt") };
        ground.Transform.SetParent(belt.Transform, false);
        // The ground's top lies at y 0.5 and the debris starts at y 2, so the ground is found 1.5
        // m below it.
        ground.AddComponent<Cinderwake.Engine.Physics.BoxCollider>().Size = new Vector3(20, 1, 20);
        var debris = new GameObject("debris");
        debris.Transform.Position = new Vector3(x, 2, 0);
        World.Frame();
        Assert.True(Utils.CheckBindGround(debris.Transform, true));
        // The debris hangs under the belt, the parent of the ground it lies over, and not under
        // the ground object itself.
        Assert.Same(belt.Transform, debris.Transform.Parent);
        Assert.Equal("del", debris.Name);
        var velocity = debris.GetComponent<Cinderwake.Engine.Physics.Rigidbody>()!.Velocity;
        // For x = 2 the push is 20 / 2 = 10. For 0.25 it would be 80 and is held at 20, with the
        // sign of x kept. Zero is handled apart, so there is no division by it. The 30 along z is
        // the same in all the cases.
        Assert.Equal(new Vector3(sideways, 0, 30), velocity);
    }

    // A point behind the camera projects mirrored into the screen; it is not in view.
    [Theory]
    [InlineData(0f, 1f, 10f, true)]
    [InlineData(0f, 1f, -10f, false)]
    [InlineData(40f, 1f, 10f, false)]
    public void OnlyPointsAheadAndInsideTheScreenAreInView(float x, float y, float z, bool inView)
    {
        // IsInFOV is given only a point, so the camera has to be found by its tag. It looks along
        // z from height 1, the height of the points; the one at x = 40 and z = 10 lies about 76
        // degrees to the side.
        var eye = new GameObject("eye") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 1, 0);
        World.Frame();
        Assert.Equal(inView, Utils.IsInFOV(new Vector3(x, y, z)));
    }

    [Fact]
    public void OnlyTheLatestCrosshairAnswersAShot()
    {
        var answers = 0;
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_HIT, _ => answers++);
        // Calling this twice must not leave two crosshairs that both answer; the one created
        // afterwards on the screen then takes over from it.
        BattleFrontSight.EnsureActive();
        BattleFrontSight.EnsureActive();
        var screen = new GameObject("screen sight").AddComponent<BattleFrontSight>();
        Cinderwake.Core.EventManger.Instance.Trigger(Cinderwake.Core.EventName.EVENT_FIRE, 1f, 3, Vector3.Zero);
        Assert.Equal(1, answers);
        Assert.Same(screen, BattleFrontSight.Active);
        screen.Enabled = false;
        Cinderwake.Core.EventManger.Instance.Trigger(Cinderwake.Core.EventName.EVENT_FIRE, 1f, 3, Vector3.Zero);
        // One more answer, not none and not two: with the screen's crosshair switched off, another
        // one steps in.
        Assert.Equal(2, answers);
    }
}
