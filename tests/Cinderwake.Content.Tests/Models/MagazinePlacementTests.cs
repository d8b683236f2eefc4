using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Weapons;
using Cinderwake.Content.Stages;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

/// <summary>
/// The magazine as a fight hangs it under its camera (50 degrees high, near plane 0.1), at the portrait shapes a
/// window takes: it must show whole beside the raised gun, clear of the crosshair, the health bar and the buttons.
/// </summary>
public sealed class MagazinePlacementTests : ContentFixture
{
    /// <summary>Viewport bounds the magazine keeps to: right of the middle, below the crosshair, above the health bar, left of the buttons.</summary>
    private const float Left = 0.5f;
    private const float Right = 0.78f;
    private const float Bottom = 0.07f;
    private const float Top = 0.42f;

    /// <summary>The two portrait shapes: 540 x 960 or 1080 x 1920, and a window widened to 720 x 1080.</summary>
    public static TheoryData<string, int, float> Magazines()
    {
        var data = new TheoryData<string, int, float>();
        // The fullest magazine of each kind, and a rifle's raised by a buff half as much again.
        foreach (
            var (path, capacity) in new[]
            {
                (MagazineModel.Rifle, 30),
                (MagazineModel.Rifle, 45),
                (MagazineModel.Shells, 8),
                (MagazineModel.Box, 80),
            }
        )
        foreach (var aspect in new[] { 9f / 16, 2f / 3 })
            data.Add(path, capacity, aspect);
        return data;
    }

    private static (Camera Camera, MagazineBullet Magazine) Hang(string path, int capacity)
    {
        var camera = new GameObject("eye").AddComponent<Camera>();
        FightLens.Apply(camera);
        camera.Transform.Position = new Vector3(3f, 1.6f, -2f);
        camera.Transform.LookAt(new Vector3(1f, 1.1f, 6f));
        var magazine = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        magazine.Transform.SetParent(camera.Transform, false);
        magazine.Transform.LocalRotation = Quaternion.Identity;
        var rounds = magazine.GetComponent<MagazineBullet>()!;
        rounds.SetCapacity(capacity);
        rounds.Show();
        return (camera, rounds);
    }

    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3(
                (i & 1) == 0 ? b.Min.X : b.Max.X,
                (i & 2) == 0 ? b.Min.Y : b.Max.Y,
                (i & 4) == 0 ? b.Min.Z : b.Max.Z
            );
    }

    /// <summary>Viewport x and y (0..1 from the lower left) and the depth in front of the camera.</summary>
    private static Vector3 Viewport(Camera camera, float aspect, Vector3 world)
    {
        var view = Vector3.Transform(world, camera.WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), camera.ProjectionFor(aspect));
        return new Vector3((clip.X / clip.W + 1) / 2, (clip.Y / clip.W + 1) / 2, view.Z);
    }

    private static List<MeshRenderer> Shown(MagazineBullet magazine) =>
        [.. magazine.GetComponentsInChildren<MeshRenderer>().Where(r => r.GameObject.ActiveInHierarchy)];

    /// <summary>Cartridges on show: the single models and six for each group model.</summary>
    private static int RoundsShown(MagazineBullet magazine) =>
        magazine.bullets.Count(b => b.model is { GameObject.ActiveInHierarchy: true })
        + 6 * magazine.sixBullet.Count(g => g.ActiveInHierarchy);

    [Theory]
    [MemberData(nameof(Magazines))]
    public void TheMagazineShowsWholeBesideTheGun(string path, int capacity, float aspect)
    {
        var (camera, magazine) = Hang(path, capacity);
        var shown = Shown(magazine);
        Assert.Equal(capacity, RoundsShown(magazine));
        foreach (var renderer in shown)
        foreach (var corner in Corners(renderer.WorldBounds))
        {
            var point = Viewport(camera, aspect, corner);
            Assert.True(point.Z > FightLens.NearPlane * 2, $"{renderer.Name} at depth {point.Z}");
            Assert.InRange(point.X, Left, Right);
            Assert.InRange(point.Y, Bottom, Top);
        }
    }

    /// <summary>A full magazine fits its case; each shot lifts the stack half a step, and a reload fills it again.</summary>
    [Theory]
    [InlineData(MagazineModel.Rifle, 30)]
    [InlineData(MagazineModel.Shells, 8)]
    [InlineData(MagazineModel.Box, 80)]
    public void TheRoundsSitInTheirCaseAndRiseAsTheyAreFired(string path, int capacity)
    {
        var (camera, magazine) = Hang(path, capacity);
        var shell = magazine.Transform.Find("case")!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
        var top = magazine.bullets[0].model!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
        foreach (var renderer in Shown(magazine))
        {
            var b = renderer.WorldBounds;
            Assert.True(
                Vector3.Min(b.Min, shell.Min) == shell.Min && Vector3.Max(b.Max, shell.Max) == shell.Max,
                renderer.Name
            );
        }

        var second = magazine.bullets[1].model!;
        var before = Viewport(camera, 0.5625f, second.Position).Y;
        magazine.ConsumeAmmo();
        Assert.Null(magazine.bullets[0].model);
        Assert.Equal(capacity - 1, RoundsShown(magazine));
        var after = Viewport(camera, 0.5625f, second.Position).Y;
        // Half a step is a few pixels at 960 high, not a rounding error.
        Assert.InRange((after - before) * 960, 2f, 12f);

        magazine.ReloadAmmo();
        Assert.Equal(capacity, RoundsShown(magazine));
        var refilled = magazine.bullets[0].model!.GameObject.GetComponent<MeshRenderer>()!.WorldBounds;
        Assert.Equal(top.Center.Y, refilled.Center.Y, 5);
    }

    /// <summary>A reload tips the magazine away; once the rounds are back it hangs upright again, where it was.</summary>
    [Fact]
    public void TheMagazineTipsForAReloadAndComesBackUpright()
    {
        var (_, magazine) = Hang(MagazineModel.Rifle, 30);
        var animator = magazine.animator!;
        magazine.StartReload();
        animator.Evaluate(0.4f);
        Assert.True(Quaternion.Dot(magazine.Transform.LocalRotation, Quaternion.Identity) < 0.99f, "tipped");
        magazine.ReloadAmmo();
        animator.Evaluate(0.4f);
        Assert.True(Quaternion.Dot(magazine.Transform.LocalRotation, Quaternion.Identity) > 0.9999f, "upright");
    }

    /// <summary>
    /// Shot after shot, each group model on show covers exactly the six cartridges it stands in for, with the
    /// columns in step and out of step, so the stack never jumps when groups give way to single rounds.
    /// </summary>
    [Theory]
    [InlineData(MagazineModel.Rifle, 30)]
    [InlineData(MagazineModel.Shells, 8)]
    [InlineData(MagazineModel.Box, 80)]
    public void GroupModelsCoverTheRoundsTheyStandFor(string path, int capacity)
    {
        var (_, magazine) = Hang(path, capacity);
        var fired = 0;
        var groupsSeen = 0;
        do
        {
            var first = fired % 2 == 1 ? fired + 1 : fired;
            var shown = magazine.sixBullet.Where(g => g.ActiveInHierarchy).ToArray();
            groupsSeen += shown.Length;
            for (var i = 0; i < shown.Length; i++)
            {
                // Compared in the group mesh's own frame, where both are square to the axes.
                var group = shown[i].GetComponentInChildren<MeshRenderer>()!;
                Matrix4x4.Invert(group.Transform.LocalToWorld, out var toGroup);
                var singles = Enumerable
                    .Range(first + 6 * i, 6)
                    .Select(k => magazine.bullets[k].model!.GameObject.GetComponent<MeshRenderer>()!)
                    .Select(r => r.Mesh!.Bounds.Transformed(r.Transform.LocalToWorld * toGroup))
                    .Aggregate((a, b) => a.Encapsulate(b));
                var own = group.Mesh!.Bounds;
                Assert.True(Vector3.Distance(own.Min, singles.Min) < 1e-4f, $"group {i} after {fired} shots");
                Assert.True(Vector3.Distance(own.Max, singles.Max) < 1e-4f, $"group {i} after {fired} shots");
            }
            Assert.Equal(capacity - fired, RoundsShown(magazine));
            magazine.ConsumeAmmo();
        } while (++fired < capacity);
        Assert.True(groupsSeen > 0);
    }
}
