/*
 * Replaces the enemy and gun models with templates around two known meshes, loads the training
 * stage, and looks for those meshes in the list that the render system asks for ahead of drawing.
 * The templates must be registered before the chapter starts, which is why the constructor does
 * it.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

/// <summary>The stage's enemy figures and guns are asked of the device while the stage loads, not at first spawn.</summary>
public sealed class ModelsAheadTests : EnemyFixture
{
    /// <summary>
    /// Both meshes are static so that the templates and the assertions use the same instances.
    /// </summary>
    private static readonly Mesh Body = Skinned("body");
    private static readonly Mesh Barrel = new("barrel") { Positions = [Vector3.Zero], Indices = [0, 0, 0] };

    public ModelsAheadTests()
    {
        Assets.RegisterTemplate(
            EnemyModel[2..],
            () =>
            {
                var root = new GameObject("enemy");
                GameObject.Create("skin", root.Transform).AddComponent<SkinnedMeshRenderer>().SharedMesh = Body;
                return root;
            }
        );
        Assets.RegisterTemplate(
            GunModel[2..],
            () =>
            {
                var gun = new GameObject("gun");
                gun.AddComponent<MeshRenderer>().Mesh = Barrel;
                return gun;
            }
        );
    }

    [Fact]
    public void TheTrainingTargetsAndTheirGunsAreAskedForBeforeTheFight_TwoFiguresForTwoAWave()
    {
        StartChapter(AppConst.TrainChapterId);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_LOADING_FINISH), 10f));
        var list = new DrawList();
        // The draw list is built by hand right after loading has finished, so what it holds ahead
        // was asked for by the loading and not by a fight.
        RenderSystem.Of(World.Current).Build(list);
        // The skinned body is asked for with a count of 2, one for each figure of a wave, while
        // the plain gun mesh carries a count of 0.
        Assert.Contains(new MeshAhead(Body, 2), list.Ahead);
        Assert.Contains(new MeshAhead(Barrel, 0), list.Ahead);
    }

    private static Mesh Skinned(string name)
    {
        var mesh = new Mesh(name) { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
        mesh.BoneWeights = [new BoneWeight(0, 1), new BoneWeight(0, 1), new BoneWeight(0, 1)];
        return mesh;
    }
}
