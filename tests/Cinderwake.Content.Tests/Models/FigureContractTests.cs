/*
 * Holds the soldier, the enemy people and the drone to what other code looks up in them: child
 * order, bone paths, layers, colliders, clip names and the animator states their integer codes
 * lead to. Each test spawns its own figure, so no pose or parameter carries over between them.
 * Time moves only through Evaluate: a test writes a parameter, steps the animator, and then reads
 * the state or a bone's position. Fall and Play are the shared steps for knocking the soldier down
 * and letting time pass.
 */
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class FigureContractTests : ContentFixture
{
    private static GameObject Spawn(string path) => GameObject.Instantiate(Assets.Load<GameObject>(path)!);

    [Fact]
    public void TheSoldierHasTheSkeletonFirstTheBonePathsTheDefaultPartsAndTheEye()
    {
        var soldier = Spawn(Soldier.SkeletonPath);
        // The root has to be child 0 because parts are bound through GetChild(0), as the next test
        // does.
        Assert.Equal(Bones.Root, soldier.Transform.GetChild(0).Name);
        string[] paths =
        [
            Bones.WeaponPath,
            Bones.LHandPath,
            Bones.BackPath,
            Bones.BodyPath,
            Bones.HeadPath,
            Bones.PelvisPath,
            "forward/CameraPos2",
        ];
        foreach (var path in paths)
            Assert.True(soldier.Transform.Find(path) is not null, path);
        // The head bone starts empty, so an accessory hung on it becomes its first child and can
        // be found by index.
        Assert.Equal(0, soldier.Transform.Find(Bones.HeadPath)!.ChildCount);
        // The null-conditional lookup makes a missing part and a part without a skinned renderer
        // fail alike.
        foreach (
            var part in new[]
            {
                Soldier.HelmetPart,
                Soldier.VestPart,
                Soldier.BodyPart,
                Soldier.LegPart,
                Soldier.HandPart,
                Soldier.FootPart,
            }
        )
            Assert.NotNull(soldier.Transform.Find(part)?.GameObject.GetComponent<SkinnedMeshRenderer>());
        Assert.NotNull(soldier.Transform.FindDeep(Soldier.HeadMesh)?.GameObject.GetComponent<SkinnedMeshRenderer>());
        // The name is written out here, so the test fails if the bone is renamed, even when the
        // path constant is changed along with it.
        var head = soldier.Transform.Find(Bones.HeadPath)!.GameObject.GetComponent<Collider>();
        Assert.Equal("Bip001 Head", head!.Name);
    }

    [Fact]
    public void PartModelsBindOntoTheSoldierByBoneNames()
    {
        var soldier = Spawn(Soldier.SkeletonPath);
        foreach (var (path, _, _) in Soldier.PartModels)
        {
            var part = Spawn(path);
            // The mesh is read from child 1 below, so a part needs at least two children.
            Assert.True(part.Transform.ChildCount >= 2, path);
            var mesh = part.Transform.GetChild(1).GameObject.GetComponent<SkinnedMeshRenderer>()!;
            // The returned count must equal the number of bones; a smaller one means some bone
            // found no namesake in the soldier's skeleton.
            Assert.Equal(mesh.Bones.Length, mesh.RebindBones(soldier.Transform.GetChild(0)));
            // After the rebind no bone may still belong to the part's own skeleton, or that piece
            // of the mesh would not follow the soldier.
            Assert.All(mesh.Bones, b => Assert.True(b.IsChildOf(soldier.Transform)));
        }
    }

    /// <summary>Every value the battle, the hall and the end runs write reaches its own pose.</summary>
    [Theory]
    [InlineData(1, "Run")]
    [InlineData(4, "Crouch")]
    [InlineData(5, "JumpOut")]
    [InlineData(6, "ReloadCrouch")]
    [InlineData(10, "Aim")]
    [InlineData(11, "Clip")]
    [InlineData(16, "Throw")]
    [InlineData(19, "ChangeWeapon")]
    [InlineData(20, "breath1")]
    [InlineData(21, "breath2")]
    [InlineData(22, "breath3")]
    [InlineData(23, "beHit")]
    [InlineData(24, "RunHeavy")]
    [InlineData(25, "CrouchHeavy")]
    [InlineData(26, "Rest")]
    [InlineData(27, "Rest1")]
    [InlineData(28, "Rest2")]
    [InlineData(66, "Win")]
    [InlineData(2, "SlotStop")]
    [InlineData(0, "Idle")]
    public void TheSoldiersStateDValuesReachTheirPoses(int value, string state)
    {
        var animator = Spawn(Soldier.SkeletonPath).GetComponent<Animator>()!;
        // One step runs before the code is written, so the change is made from a running state
        // machine. The pose must then be current 0.05 s later, before a short one-shot such as
        // beHit, which lasts over 0.1 s, can end.
        animator.Evaluate(0.1f);
        animator.SetInteger(SoldierController.StateD, value);
        animator.Evaluate(0.05f);
        Assert.Equal(state, animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void TheSoldiersClipsAreTimedByName_DeathHoldsAgainstIdle_UpperBodyReloads()
    {
        var animator = Spawn(Soldier.SkeletonPath).GetComponent<Animator>()!;
        Assert.True(animator.GetClipLength("JumpOut") > 0);
        Assert.True(animator.GetClipLength("beHit") > 0.1f);
        // Both sides are rounded to two decimals: 3.004 s passes and 3.006 s fails.
        Assert.Equal(3, animator.GetClipLength("Reload"), 2);
        foreach (var clip in new[] { "breath1", "breath2", "breath3", "Rest", "Rest1", "Rest2" })
            Assert.True(animator.HasClip(clip), clip);
        Assert.True(animator.Controller!.FindClip("Aim")!.HasEvent(SoldierClips.Event_FireState));

        // StateU drives layer 1 while StateD drives layer 0. It is left at 3, so the fall below
        // must reach Death on the base layer with the reload still requested above it.
        animator.SetInteger(SoldierController.StateU, 3);
        animator.Evaluate(0.2f);
        Assert.Equal("Reload", animator.GetCurrentStateInfo(1).Name);
        Fall(animator);
    }

    /// <summary>
    /// A revived soldier gets up from the fall into cover: lying on, his head (where the enemies aim) and his hit
    /// volumes would stay on the ground for the rest of the battle.
    /// </summary>
    [Fact]
    public void ARevivedSoldierGetsUpFromTheFallIntoCover()
    {
        var soldier = Spawn(Soldier.SkeletonPath);
        var animator = soldier.GetComponent<Animator>()!;
        var head = soldier.Transform.FindDeep(Bones.Head)!;
        // Code 4 is Crouch. Five steps of 0.2 s give it one second to settle before the head's
        // height is taken as the measure for the rest of the test.
        animator.SetInteger(SoldierController.StateD, 4);
        Play(animator, 5);
        var crouching = head.Position.Y;

        Fall(animator);
        Assert.True(head.Position.Y < crouching * 0.6f, $"lying head at {head.Position.Y}, crouching {crouching}");

        // Fall leaves StateD at 0, so the crouch code has to be written again along with the
        // trigger for the soldier to end in cover.
        animator.SetTrigger(SoldierController.Revive);
        animator.SetInteger(SoldierController.StateD, 4);
        Play(animator, 5);
        Assert.Equal("Crouch", animator.GetCurrentStateInfo(0).Name);
        Assert.Equal(crouching, head.Position.Y, 2);
        // Once he is up, ordinary codes must work again: 10 has to bring him to Aim within a
        // single step.
        animator.SetInteger(SoldierController.StateD, 10);
        animator.Evaluate(0.2f);
        Assert.Equal("Aim", animator.GetCurrentStateInfo(0).Name);

        // The revive was taken on the way up, so a second fall stays down.
        Fall(animator);
    }

    /// <summary>Knocks the soldier down from where he stands and checks that he lies dead two seconds on.</summary>
    private static void Fall(Animator animator)
    {
        // Code 0 asks for Idle, so finding Death after ten steps shows that the integer alone does
        // not lift him from the ground.
        animator.SetInteger(SoldierController.StateD, 0);
        animator.SetTrigger(SoldierController.Die);
        Play(animator, 10);
        Assert.Equal("Death", animator.GetCurrentStateInfo(0).Name);
    }

    /// <summary>
    /// Advances by steps times 0.2 s in separate evaluations, so the controller can take a
    /// transition at each step.
    /// </summary>
    private static void Play(Animator animator, int steps)
    {
        for (var i = 0; i < steps; i++)
            animator.Evaluate(0.2f);
    }

    [Fact]
    public void TheDronesAimVolumeStaysOnItsFlyingBodyWhenTheWalkPutsItBackAtTheRoot()
    {
        var drone = Spawn(EnemyDrone.Path);
        var aim = drone.Transform.Find("AimBody")!;
        // With the aim object at the root, only the collider's own centre offset can lift the
        // volume to the flying body. TransformPoint brings that centre into world space, and the
        // body's origin must fall inside the sphere.
        aim.LocalPosition = System.Numerics.Vector3.Zero;
        var sphere = aim.GameObject.GetComponent<SphereCollider>()!;
        var body = drone.Transform.Find("jiang")!.Position;
        Assert.True(System.Numerics.Vector3.Distance(aim.TransformPoint(sphere.Center), body) < sphere.Radius);
    }

    [Fact]
    public void AHitOnTheDronesBodyJoltsItAndSettlesBack_WithoutAWarning()
    {
        var warnings = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        }
        // The sink goes in before the drone is spawned, so warnings from loading count too. The
        // finally block takes it out even when an assertion throws, or it would go on collecting
        // from later code.
        EngineLog.AddSink(Sink);
        try
        {
            var drone = Spawn(EnemyDrone.Path);
            var body = drone.Transform.Find("jiang")!;
            var enemy = new Cinderwake.Enemies.EnemyAnimator(drone.GetComponent<Animator>());
            enemy.Fire();
            enemy.SetEnemyState(Cinderwake.Enemies.EnemyState.Idle0);
            drone.GetComponent<Animator>()!.Evaluate(0.3f);
            // The body's place after 0.3 s of idling is the reference for both distance checks
            // below.
            var hover = body.LocalPosition;

            var length = enemy.SetTempState(32, "Behit02");
            Assert.InRange(length, 0.1f, 0.6f);
            // One frame lets the hit state begin before the layer is told to return; the jolt must
            // still show 0.05 s after that.
            drone.GetComponent<Animator>()!.Evaluate(1 / 60f);
            enemy.ReturnLayer2Default();
            drone.GetComponent<Animator>()!.Evaluate(0.05f);
            Assert.True(System.Numerics.Vector3.Distance(hover, body.LocalPosition) > 0.05f, "the hit moved nothing");

            // Stepping by the full returned length, on top of the roughly 0.07 s already played,
            // carries the animator past the end of the hit. The body then has 0.2 s to come back
            // near its reference.
            drone.GetComponent<Animator>()!.Evaluate(length);
            enemy.ReturnDefault();
            drone.GetComponent<Animator>()!.Evaluate(0.2f);
            Assert.True(System.Numerics.Vector3.Distance(hover, body.LocalPosition) < 0.1f);
            Assert.Empty(warnings);
        }
        finally
        {
            EngineLog.RemoveSink(Sink);
        }
    }

    [Theory]
    [InlineData(EnemyPerson.Rifleman)]
    [InlineData(EnemyPerson.Grenadier)]
    [InlineData(EnemyPerson.Heavy)]
    [InlineData(EnemyPerson.Shield)]
    public void EnemiesCarryTheirAimVolumeHitBonesAndTimedClips(string path)
    {
        var enemy = Spawn(path);
        var aim = enemy.Transform.Find("AimBody")!;
        Assert.Equal(Layers.NameToLayer("AimBody"), aim.GameObject.Layer);
        Assert.NotNull(aim.GameObject.GetComponent<CapsuleCollider>());
        Assert.NotNull(enemy.Transform.Find(Bones.PelvisPath));
        // The head bone and the aim volume must carry different layers, since code can select
        // either by layer.
        Assert.Equal(Layers.NameToLayer("Enemy"), enemy.Transform.Find(Bones.HeadPath)!.GameObject.Layer);
        var animator = enemy.GetComponent<Animator>()!;
        string[] clips =
        [
            "Rest",
            "PutupWeapon",
            "PutdownWeapon",
            "Be25Hurt",
            "Behit01",
            "Behit02",
            "Behit03",
            "HeadBeHit",
            "RLegBeHit",
            "LLegBeHit",
            "LShoulderBeHit",
            "RShoulderBeHit",
            "TrunkBeHit",
            "StandThrow",
            "call",
            "birth",
        ];
        foreach (var clip in clips)
            Assert.True(animator.GetClipLength(clip) > 0.05f, clip);
        // Hit reactions play on layer 2, so the controller needs all three layers.
        Assert.Equal(3, animator.LayerCount);
    }

    [Fact]
    public void AHitReactionHeldForOneFramePlaysToItsEnd()
    {
        var animator = Spawn(EnemyPerson.Rifleman).GetComponent<Animator>()!;
        animator.Evaluate(0.1f);
        // Layer 2 is given full weight so that its reaction shows over the layers beneath.
        animator.SetLayerWeight(2, 1);
        animator.SetInteger(EnemyController.StateB, 37);
        animator.Evaluate(1 / 60f);
        // The code is cleared after one frame, yet HeadBeHit must still be playing about 0.22 s in
        // and have given way to Empty by about 0.72 s. A controller that left the state as soon as
        // the code dropped would fail the first check.
        animator.SetInteger(EnemyController.StateB, 0);
        animator.Evaluate(0.2f);
        Assert.Equal("HeadBeHit", animator.GetCurrentStateInfo(2).Name);
        animator.Evaluate(0.5f);
        Assert.Equal("Empty", animator.GetCurrentStateInfo(2).Name);
    }

    [Theory]
    [InlineData(0, "Idle0")]
    [InlineData(1, "Run")]
    [InlineData(3, "Aim")]
    [InlineData(5, "Squat")]
    [InlineData(14, "BeLighting")]
    [InlineData(17, "MissL")]
    [InlineData(22, "MissR2")]
    [InlineData(27, "PutupWeapon")]
    [InlineData(30, "Be25Hurt")]
    [InlineData(39, "StandThrow")]
    [InlineData(97, "Rest")]
    [InlineData(99, "Death")]
    public void EnemyStateCodesReachTheirPoses(int code, string state)
    {
        var animator = Spawn(EnemyPerson.Rifleman).GetComponent<Animator>()!;
        animator.Evaluate(0.1f);
        // The integer alone must be enough for each pose here, even Death at 99, whereas the
        // soldier's fall is started by a trigger.
        animator.SetInteger(EnemyController.State, code);
        animator.Evaluate(0.05f);
        Assert.Equal(state, animator.GetCurrentStateInfo(0).Name);
    }
}
