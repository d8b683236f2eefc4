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
        Assert.Same(bx.Transform, EngineUtil.FindChildByName(root.Transform, "X"));
        var direct = GameObject.Create("X", root.Transform);
        Assert.Same(direct.Transform, EngineUtil.FindChildByName(root.Transform, "X"));
        var c = GameObject.Create("C", a.Transform);
        Assert.Equal("R.A.C", EngineUtil.GetLinkPath(c.Transform));
        Assert.Null(EngineUtil.FindChildByName(null, "X"));
    }

    [Fact]
    public void ALocalOffsetMovesAlongTheSourcesAxes()
    {
        var src = new GameObject("src");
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
}
