using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

/// <summary>
/// Wreckage carried toward the battle camera shrinks away before it fills the view, a large piece as soon as its
/// near end comes close; what stays down the range is left as it is, and the wreck's object lives on.
/// </summary>
public sealed class EyeClearanceTests : FreshGameTest
{
    public EyeClearanceTests()
    {
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
    }

    /// <summary>A box of the given half size at a depth in front of the camera, set loose as wreckage.</summary>
    private static MeshRenderer Piece(float half, float depth)
    {
        var piece = new GameObject("piece");
        piece.Transform.Position = new Vector3(0.5f, 0.5f, depth);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("box") { Bounds = new Bounds(Vector3.Zero, new Vector3(half)) };
        var body = EyeClearance.Loose(piece);
        body.UseGravity = false;
        body.IsKinematic = true;
        return renderer;
    }

    [Theory]
    [InlineData(0.3f, 12f, true)] // a panel down the range
    [InlineData(0.3f, 3f, false)] // a panel that rode the ground up to the cover
    [InlineData(3f, 9f, false)] // a boss's hull whose near end reaches the cover
    public void WreckageNearTheEyeShrinksAwayAndIsNoLongerDrawn(float half, float depth, bool drawn)
    {
        var piece = Piece(half, depth);
        RunSeconds(0.5f);
        Assert.Equal(drawn, piece.Enabled);
        Assert.Equal(drawn ? 1f : 0.01f, piece.Transform.LocalScale.X, 3);
        Assert.True(piece.GameObject.ActiveSelf);
    }

    [Fact]
    public void APieceCarriedTowardTheEyeGoesOnceItArrives()
    {
        var piece = Piece(0.3f, 12f);
        for (var step = 0; step < 20 && piece.Enabled; step++)
        {
            piece.Transform.Position -= new Vector3(0, 0, 0.5f);
            RunSeconds(0.1f);
        }
        Assert.False(piece.Enabled);
        Assert.InRange(piece.Transform.Position.Z, 3f, EyeClearance.ClearDepth + 0.3f + 0.5f);
    }
}
