/*
 * Checks what game code expects of weapon, grenade, cover and stage content: child names and
 * order, animator states, components and scene data. The prop tests instantiate a template through
 * Spawn and look into the copy, stepping its animator by hand where timing matters. The scene
 * tests read a SceneConfig, build the stage with StageLibrary, or do both to compare positions
 * with the built ground. Those that build a stage destroy its root once its checks are done.
 */
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Models.Props;
using Cinderwake.Content.Models.Weapons;
using Cinderwake.Content.Stages;
using Cinderwake.Enemies;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

public sealed class PropContractTests : ContentFixture
{
    /// <summary>
    /// Each call gives a new instance, so animator state or components added by one test stay out
    /// of the next.
    /// </summary>
    private static GameObject Spawn(string path) => GameObject.Instantiate(Assets.Load<GameObject>(path)!);

    public static TheoryData<string> Guns()
    {
        // Every finish of every player gun kind gets its own row, so a new kind or finish in the
        // library is tested without a change here. The two enemy guns are added by path.
        var data = new TheoryData<string>();
        foreach (var (kind, _) in WeaponLibrary.PlayerGuns)
            for (var i = 0; i < WeaponLibrary.Finishes.Length; i++)
                data.Add(WeaponLibrary.GunPath(kind, i));
        data.Add("weapon/enemy_rifle_01");
        data.Add("weapon/enemy_rpg_01");
        return data;
    }

    /// <summary>The magazine's case lets the rounds show through at its own light cover: its alpha counts once, not twice.</summary>
    [Theory]
    [InlineData(MagazineModel.Rifle)]
    [InlineData(MagazineModel.Shells)]
    [InlineData(MagazineModel.Box)]
    public void TheMagazineCaseIsSeeThrough(string path)
    {
        var renderer = Spawn(path).Transform.Find("case")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.True(renderer.SharedMaterial!.IsTransparent);
        // Checked as a product because vertex and material alpha multiply: a cover of 0.5 held in
        // both would come out as 0.25.
        foreach (var corner in renderer.Mesh!.Colors)
            Assert.Equal(MagazineModel.GlassCover, corner.W * renderer.SharedMaterial.Color.W, 3);
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void GunsHaveTheirPointsAndAnimator(string path)
    {
        var gun = Spawn(path);
        foreach (var point in new[] { "firePos", "effect/kaihuo", "effect/paodanchuang", "ikr" })
            Assert.True(gun.Transform.Find(point) is not null, point);
        var animator = gun.GetComponent<Animator>()!;
        Assert.True(animator.HasParameter(GunController.GunState) && animator.HasParameter(GunController.Fire));
        Assert.True(animator.GetClipLength("Up") > 0);
        // From here the steps build on each other, as one animator carries its state along. State
        // 2 must be in Assault_In after 0.2 seconds; state 5 must switch to Assault_Out within
        // 0.02 and settle in Assault_Idle half a second later.
        animator.SetInteger(GunController.GunState, 2);
        animator.Evaluate(0.2f);
        Assert.Equal("Assault_In", animator.GetCurrentStateInfo(0).Name);
        animator.SetInteger(GunController.GunState, 5);
        animator.Evaluate(0.02f);
        Assert.Equal("Assault_Out", animator.GetCurrentStateInfo(0).Name);
        animator.Evaluate(0.5f);
        Assert.Equal("Assault_Idle", animator.GetCurrentStateInfo(0).Name);
        // Put back at the start of Assault_Out, so that firing is shown to cut in there and not
        // only from idle.
        animator.Play("Assault_Out", 0, 0);
        animator.SetBool(GunController.Fire, true);
        animator.Evaluate(0.02f);
        Assert.Equal("Assault_Fire", animator.GetCurrentStateInfo(0).Name);
        // The rocket is looked up by position, as second child of the gun's first child, so
        // sibling order matters as well as the name.
        if (path.Contains("_gl_") || path.Contains("rpg"))
            Assert.Equal("rocket", gun.Transform.GetChild(0).GetChild(1).Name);
    }

    /// <summary>
    /// Counts the animation events of a shot. Nothing here calls the two methods directly: the
    /// animator reaches them by name while it is evaluated, so the names must match those in the
    /// clips.
    /// </summary>
    private sealed class ShotEvents : Component
    {
        public int Casings;
        public int Pumps;

        public void OnEject() => Casings++;

        public void AddAmmo() => Pumps++;
    }

    [Theory]
    [InlineData("sg", 2)]
    [InlineData("sr", 0)]
    [InlineData("ar", 0)]
    public void EachShotThrowsOneCasingAndOnlyThePumpGunRacks(string kind, int pumps)
    {
        var gun = Spawn(WeaponLibrary.GunPath(kind, 0));
        var events = gun.AddComponent<ShotEvents>();
        var animator = gun.GetComponent<Animator>()!;
        animator.SetBool(GunController.Fire, true);
        // Each shot restarts the clip at its beginning and runs 50 steps of 0.02, one second. The
        // totals below are for both shots, so 2 pumps mean one per shot.
        for (var shot = 0; shot < 2; shot++)
        {
            animator.Play("Assault_Fire", 0, 0f);
            for (var t = 0; t < 50; t++)
                animator.Evaluate(0.02f);
        }
        Assert.Equal(pumps, events.Pumps);
        Assert.Equal(2, events.Casings);
        Assert.NotNull(gun.GetComponent<Cinderwake.Combat.WeaponEvent>());
    }

    [Fact]
    public void TheThreeGunsOfEachKindAreDifferentModels()
    {
        foreach (var (kind, _) in WeaponLibrary.PlayerGuns)
        {
            // A model is told apart by vertex count and extents together, so two guns may share
            // one of these but not both. Finishes that differ only in colour would count as the
            // same.
            var shapes = Enumerable
                .Range(0, WeaponLibrary.Finishes.Length)
                .Select(i => Spawn(WeaponLibrary.GunPath(kind, i)).Transform.GetChild(0))
                .Select(body => body.GameObject.GetComponent<MeshRenderer>()!.Mesh!)
                .Select(mesh => (mesh.VertexCount, mesh.Bounds.Extents))
                .ToList();
            Assert.True(shapes.Distinct().Count() == shapes.Count, kind);
        }
    }

    [Fact]
    public void GrenadesHaveTheirModelFirstAndTheShootableSphereSecond()
    {
        foreach (var path in new[] { "weapon/shoulei_01", "weapon/shoulei_02" })
        {
            // Taken by child index, so anything inserted before the sphere breaks this.
            var second = Spawn(path).Transform.GetChild(1);
            Assert.Contains("shoulei", second.Name);
            Assert.NotNull(second.GameObject.GetComponent<SphereCollider>());
        }
    }

    [Fact]
    public void TheCoverHasPlainAndStrengthenedPartsWithLoosePiecesAndSurfaceMaterials()
    {
        var cover = Spawn(PropTemplates.Shelter);
        var plain = cover.Transform.Find("01")!;
        var strong = cover.Transform.Find("02")!;
        Assert.True(plain.GameObject.ActiveSelf);
        Assert.False(strong.GameObject.ActiveSelf);
        foreach (var group in new[] { plain, strong })
        {
            // The strengthened group starts inactive, so the search must include inactive objects.
            // Single demands exactly one shootable part per group, and its parent must hold at
            // least one more child beside it.
            var part = group.GameObject.GetComponentsInChildren<ShlterBeShoot>(includeInactive: true).Single();
            Assert.True(part.Transform.Parent!.ChildCount >= 2);
            Assert.NotNull(part.GameObject.GetComponent<Collider>());
        }
        // Holds for hidden renderers too: each material name starts with one of these four letters
        // and an underscore.
        foreach (var renderer in cover.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            Assert.Matches("^[wmsg]_", renderer.SharedMaterial!.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(StageLibrary.BasinSceneId)]
    [InlineData(11)]
    [InlineData(12)]
    public void SceneConfigurationsGiveCoverAFarFinishASlotMachineAndValidStopPoints(int sceneId)
    {
        var config = Assets.Load<SceneConfig>(StageLibrary.ConfigPath(sceneId))!;
        // Single also fails on a second shelter, so each of these scenes has exactly one.
        var cover = config.ShelterList.Single();
        Assert.Equal(SceneObjectType.Shelter, SceneObjects.All.Single(e => e.Id == cover.TypeId).Kind);
        Assert.True(System.Numerics.Vector3.Distance(config.FinishPointList[0].Position, cover.Position) > 10);
        Assert.NotEmpty(config.SlotMachinePointList);
        Assert.All(
            config.AIStopPointList,
            s => Assert.True(MathF.Abs(s.Position.X) <= 4 && s.Position.Z is >= 5 and <= 12)
        );
        // A mesh record may only name stop points that exist in the same configuration; naming
        // none is allowed.
        var ids = config.AIStopPointList.Select(s => s.Id).ToHashSet();
        Assert.All(config.MeshList, m => Assert.Subset(ids, m.StopPointIdList.ToHashSet()));
        // The lists are joined as PrefabData so that one check covers them all. Each type id must
        // match exactly one scene object, whose resource path loads once its first two characters
        // are cut off.
        foreach (
            var record in config
                .MeshList.Cast<PrefabData>()
                .Concat(config.ExploderList)
                .Append(cover)
                .Concat(config.SlotMachinePointList)
        )
            Assert.NotNull(Assets.Load<GameObject>(SceneObjects.All.Single(e => e.Id == record.TypeId).Resource[2..]));
    }

    [Fact]
    public void TheBasinStageHoldsTheBoatsPostOverOpenWaterAndEveryoneElseOnTheQuay()
    {
        var stage = StageLibrary.All.Single(s => s.SceneId == StageLibrary.BasinSceneId);
        var config = Assets.Load<SceneConfig>(StageLibrary.ConfigPath(stage.SceneId))!;
        var afloat = config.SpawnPointList.Single(p => p.CreateType == StageLayout.AfloatPost).Position;
        var root = StageLibrary.Build(stage);
        var ground = root.Transform.Find("Ground")!.GameObject.GetComponentsInChildren<BoxCollider>();
        // Looks at x and z only, with edges included, and ignores height. Rotation and scale are
        // left out, so it suits boxes square to the axes: one centred at x = 1 and 4 wide covers
        // -1 to 3.
        bool OnGround(System.Numerics.Vector3 at) =>
            ground.Any(box =>
            {
                var centre = box.Transform.Position + box.Center;
                return MathF.Abs(at.X - centre.X) <= box.Size.X / 2 && MathF.Abs(at.Z - centre.Z) <= box.Size.Z / 2;
            });
        Assert.False(OnGround(afloat));
        // Being off the ground is not enough: the post must also lie over the bounds of some water
        // surface.
        var water = root.GetComponentsInChildren<WaterSurface>()
            .Select(w => w.GameObject.GetComponent<MeshRenderer>()!.WorldBounds);
        Assert.Contains(
            water,
            b => afloat.X >= b.Min.X && afloat.X <= b.Max.X && afloat.Z >= b.Min.Z && afloat.Z <= b.Max.Z
        );
        // Within the aim's cone and the bullets' reach.
        Assert.True(afloat.Z > 1 && MathF.Atan2(MathF.Abs(afloat.X), afloat.Z) < MathF.PI / 6 && afloat.Length() < 30);
        // Every other spawn point must stand on a ground box, as must the stop, finish and slot
        // machine points below.
        foreach (var record in config.SpawnPointList.Where(p => p.CreateType != StageLayout.AfloatPost))
            Assert.True(OnGround(record.Position), $"spawn point {record.Position}");
        foreach (
            var record in config
                .AIStopPointList.Cast<TransformData>()
                .Concat(config.FinishPointList)
                .Concat(config.SlotMachinePointList)
        )
            Assert.True(OnGround(record.Position), $"{record.GetType().Name} {record.Position}");
        EngineObject.DestroyImmediate(root);
    }

    [Fact]
    public void EveryStageSceneBuildsWithGroundAtZeroAndItsNavigationBuilder()
    {
        foreach (var stage in StageLibrary.All)
        {
            var root = StageLibrary.Build(stage);
            var ground = root.Transform.Find("Ground")!.GameObject.GetComponent<BoxCollider>()!;
            // The top of the box is its centre plus half its height: 1 high and centred at -0.5,
            // it ends at 0.
            Assert.Equal(0, ground.Transform.Position.Y + ground.Center.Y + ground.Size.Y / 2, 3);
            Assert.NotNull(root.GetComponentInChildren<Cinderwake.Battle.NavMeshBuilderCom>());
            Assert.True(SceneLibrary.Contains(stage.ResName));
            EngineObject.DestroyImmediate(root);
        }
        // Asked once after the loop, so an error logged while building any stage fails the test.
        Assert.Empty(Errors);
    }
}
