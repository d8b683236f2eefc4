/*
 * Exercises the transform helpers of EngineUtil, the two-key dictionary and the small components
 * that spin objects. The hierarchy tests build little object trees and compare the exact objects
 * found or left. The rotator tests advance the world by frames and compare angles within a
 * tolerance, since the result depends on the step. AssertAngles compares whole rotations because
 * different Euler triples can describe the same one.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class EngineUtilTests : FreshGameTest
{
    [Fact]
    public void DirectChildrenWinAndLaterSubtreesAreSearchedFirst()
    {
        var root = new GameObject("R");
        var a = GameObject.Create("A", root.Transform);
        var b = GameObject.Create("B", root.Transform);
        GameObject.Create("X", a.Transform);
        var bx = GameObject.Create("X", b.Transform);
        // Both A and B hold an X, and the one under B wins because B is the later child. Once the
        // root has an X of its own, that one comes before either.
        Assert.Same(bx.Transform, EngineUtil.FindChildByName(root.Transform, "X"));
        var direct = GameObject.Create("X", root.Transform);
        Assert.Same(direct.Transform, EngineUtil.FindChildByName(root.Transform, "X"));
        var c = GameObject.Create("C", a.Transform);
        Assert.Equal("R.A.C", EngineUtil.GetLinkPath(c.Transform));
        Assert.Null(EngineUtil.FindChildByName(null, "X"));
    }

    [Fact]
    public void StrippingARagdollRemovesJointsBodiesAndCollidersOfActiveParts()
    {
        var root = new GameObject("body");
        root.AddComponent<Cinderwake.Engine.Physics.Rigidbody>();
        root.AddComponent<Cinderwake.Engine.Physics.BoxCollider>();
        var arm = GameObject.Create("arm", root.Transform);
        arm.AddComponent<Cinderwake.Engine.Physics.Rigidbody>();
        arm.AddComponent<Cinderwake.Engine.Physics.CapsuleCollider>();
        arm.AddComponent<Cinderwake.Engine.Physics.CharacterJoint>();
        var hidden = GameObject.Create("hidden", root.Transform);
        hidden.AddComponent<Cinderwake.Engine.Physics.SphereCollider>();
        hidden.SetActive(false);

        EngineUtil.RemoveRagdollData(root);
        Assert.Empty(root.GetComponentsInChildren<Cinderwake.Engine.Physics.CharacterJoint>(true));
        Assert.Empty(root.GetComponentsInChildren<Cinderwake.Engine.Physics.Rigidbody>(true));
        // The one collider left is the sphere on the inactive part: the removal passes over
        // inactive objects, while this query includes them.
        Assert.Single(root.GetComponentsInChildren<Cinderwake.Engine.Physics.Collider>(true));
        Assert.Equal("R", EngineUtil.GetLinkPath(new GameObject("R").Transform));
        Assert.Same(root, EngineUtil.GetTopMost(arm.Transform));
    }

    [Fact]
    public void ReadingAnAbsentOuterKeyAddsAnEmptyMapButAskingForAPairAddsNothing()
    {
        var map = new MultiKeyDictionary<string, int, string>();
        Assert.False(map.ContainsKey("k", 1));
        Assert.Empty(map);
        // Reading through the indexer inserts an empty inner map, which is why the count becomes 1
        // on the next line. Use ContainsKey to probe without changing the map.
        Assert.Empty(map["k"]);
        Assert.Single(map);
        map["k"][1] = "one";
        Assert.True(map.ContainsKey("k", 1));
        Assert.False(map.ContainsKey("k", 2));
    }

    [Fact]
    public void ALocalOffsetMovesAlongTheSourcesAxes()
    {
        var src = new GameObject("src");
        // A quarter turn makes the source's forward differ from world Z, so an offset applied
        // along world axes would fail. The source sits at the origin, so the expected position is
        // just its forward vector.
        src.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var dest = new GameObject("dest");
        EngineUtil.CopyTransformWithLocalOffsetPos(dest.Transform, src.Transform, new Vector3(0, 0, 1));
        Assert.True(Vector3.Distance(src.Transform.Forward, dest.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void AutoRotateTurnsTwentyDegreesASecondAboutItsOwnPosition()
    {
        var spinner = new GameObject("wheel");
        spinner.Transform.Position = new Vector3(3, 0, 0);
        spinner.AddComponent<AutoRotate>();
        RunSeconds(1);
        Assert.InRange(Cinderwake.Engine.Maths.Rotation.Wrap360(spinner.Transform.EulerAngles.Y), 19f, 21f);
        Assert.Equal(new Vector3(3, 0, 0), spinner.Transform.Position);
    }

    [Fact]
    public void TheClockDrivenRotatorsKeepTheirOtherAngles()
    {
        var rotor = new GameObject("rotor");
        rotor.Transform.LocalEulerAngles = new Vector3(10, 20, 0);
        rotor.AddComponent<AutoRotateLocalZ>();
        var prop = new GameObject("prop");
        prop.AddComponent<AutoRotateLocalY>();
        // This frame lets both rotators start before their angles are changed from outside. The Z
        // rotator goes back to the 10 and 20 it started with, while the Y rotator takes up the new
        // 15 and 5.
        World.Frame();
        rotor.Transform.LocalEulerAngles = new Vector3(30, 40, 0);
        prop.Transform.LocalEulerAngles = new Vector3(15, 0, 5);
        RunSeconds(0.1f);

        // The driven angle is the rate times the fixed clock, 200 or 20 degrees per second, and
        // not a sum that begins when the component is added.
        var now = World.Time.FixedTime;
        AssertAngles(new Vector3(10, 20, 200 * now), rotor.Transform.LocalEulerAngles, 0.5f);
        AssertAngles(new Vector3(15, 20 * now, 5), prop.Transform.LocalEulerAngles, 0.5f);
    }

    [Fact]
    public void ADisabledRotatorStandsStill()
    {
        var wheel = new GameObject("wheel");
        var spin = wheel.AddComponent<AutoRotateLocalX>();
        spin.Enabled = false;
        RunSeconds(0.5f);
        Assert.Equal(Quaternion.Identity, wheel.Transform.LocalRotation);
        spin.Enabled = true;
        RunSeconds(0.5f);
        // Half a second at 20 degrees per second gives 10. The time spent disabled is not caught
        // up, or the angle would be near 20.
        Assert.InRange(Cinderwake.Engine.Maths.Rotation.Wrap360(wheel.Transform.LocalEulerAngles.X), 9f, 11f);
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual, float tolerance)
    {
        var wanted = Quaternion.Normalize(Cinderwake.Engine.Maths.Rotation.Euler(expected));
        var got = Quaternion.Normalize(Cinderwake.Engine.Maths.Rotation.Euler(actual));
        // A quaternion and its negative are the same rotation, hence the absolute dot product. Min
        // keeps rounding above 1 from turning Acos into NaN.
        var angle = 2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(wanted, got)))) * 180 / MathF.PI;
        Assert.True(angle < tolerance, $"{actual} is {angle} degrees from {expected}");
    }
}
