/*
 * Checks what the motion blur effect passes to its shader: the inverse of the current
 * view-projection and the matrix of the picture before. Picture builds a draw list without showing
 * it, and each build moves the effect on by one picture, so the order of calls matters.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

public sealed class CameraMoveEffectTests : FreshGameTest
{
    private static Camera MainCamera()
    {
        // The effect stays enabled only if a camera carries this tag, which the second test leaves
        // out.
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        return main.AddComponent<Camera>();
    }

    private Material? Picture()
    {
        var list = new DrawList();
        RenderSystem.Of(World).Build(list);
        return list.Cameras[0].ImageEffect;
    }

    [Fact]
    public void EachPictureCarriesThisViewsInverse_AndTheLastView_ZeroBeforeTheFirst()
    {
        var camera = MainCamera();
        var effect = camera.GameObject.AddComponent<CameraMoveEffect>();
        effect.BlurSize = 0.7f;
        Assert.True(camera.DepthTexture);

        var first = Picture()!;
        Assert.Equal(ShaderKind.CameraMotionBlur, first.Shader);
        Assert.Equal(0.7f, first.GetFloat(ShaderLibrary.BlurSize));
        Assert.Equal(default, first.GetMatrix(ShaderLibrary.LastVP));
        // System.Numerics multiplies row vectors, so the view comes before the projection.
        var view = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        Assert.True(Matrix4x4.Invert(view, out var inverse));
        Assert.Equal(inverse, first.GetMatrix(ShaderLibrary.CurVPInverse));

        // The camera moves after view was computed, so the second picture must hold the matrix
        // from before the move.
        camera.Transform.Position = new Vector3(0, 0, 2);
        var second = Picture()!;
        Assert.Equal(view, second.GetMatrix(ShaderLibrary.LastVP));
    }

    [Fact]
    public void WithoutAMainCameraTheEffectTurnsItselfOff()
    {
        var camera = new GameObject("side").AddComponent<Camera>();
        var effect = camera.GameObject.AddComponent<CameraMoveEffect>();
        Assert.False(effect.Enabled);
        Assert.Null(Picture());
    }
}
