/*
 * Checks the decision to leave the sun out of the sky against a calculation of the sun's light
 * over the view. Turn places the sun relative to the camera's forward direction, SunInView gives
 * its answer, and where that is no, MostSun looks for the brightest point on a grid. A separate
 * test checks that the shader source defines SUN only on request.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class SunInViewTests
{
    private static readonly Vector3 Eye = new(0, 3.5f, -6f);
    private static readonly Vector3 Forward = Vector3.Normalize(new Vector3(0, 1, 6) - Eye);

    /// <summary>
    /// The view is 0.8 radians high, so its top edge is about 23 degrees above the middle. A sun 38
    /// degrees up is 15 beyond it, where the glow still adds about 0.046, some 12 levels of 255; at
    /// 60 degrees it adds next to nothing.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Suns =>
        new()
        {
            // what, turn up from the view's middle, turn to the right (degrees), disc size (degrees), seen
            { "in the middle of the view", 0f, 0f, 3.5f, true },
            { "above the top edge, its glow reaching in", 38f, 0f, 3.5f, true },
            { "well above the view", 60f, 0f, 3.5f, false },
            { "well above the view, with a disc wide enough to reach in", 60f, 0f, 80f, true },
            { "far off to the side", 0f, 75f, 3.5f, false },
            { "behind the soldier, as the fights' evening sun", 0f, 180f, 3.5f, false },
        };

    [Theory]
    [MemberData(nameof(Suns))]
    public void ASkyIsDrawnWithoutTheSunOnlyWhenNoPixelWouldGetAnyOfIt(
        string what,
        float up,
        float right,
        float disc,
        bool seen
    )
    {
        var toward = Turn(Forward, up, right);
        var viewProj =
            Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(0.8f, 540f / 960f, 0.3f, 1000f);
        var sees = SunInView.Sees(viewProj, toward, disc);
        Assert.True(sees == seen, what);
        // Half of one level in 255 is the limit, as less rounds away in an 8-bit channel. Only a
        // no is checked this way.
        if (!sees)
            Assert.True(MostSun(viewProj, toward, disc) < 0.5f / 255, $"{what}: a pixel gets the sun");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachSkyProgramWorksOutTheSunOnlyWhenAsked(bool sun)
    {
        var source = ShaderSources.SkyFragment(sun);
        // The define must come before the sun's #ifdef, or a view of the sun would lose it without a word.
        Assert.Equal(sun, source.StartsWith("#version 330\n#define SUN\n"));
        Assert.Contains("#ifdef SUN", source);
    }

    /// <summary>The most that the sky program's sun adds to any pixel of a fine grid over the view.</summary>
    private static float MostSun(in Matrix4x4 viewProj, Vector3 toward, float discDegrees)
    {
        Matrix4x4.Invert(viewProj, out var inverse);
        var sunCos = MathF.Cos(discDegrees * MathF.PI / 180);
        var most = 0f;
        // The grid includes both ends, so the view's edges are sampled, where a sun outside it
        // shines strongest.
        const int Steps = 96;
        for (var i = 0; i <= Steps; i++)
        for (var j = 0; j <= Steps; j++)
        {
            var (x, y) = (i * 2f / Steps - 1, j * 2f / Steps - 1);
            // Depth runs from 0 at the near plane to 1 at the far one in these matrices, so the
            // two points unprojected give the pixel's ray.
            var near = Vector4.Transform(new Vector4(x, y, 0, 1), inverse);
            var far = Vector4.Transform(new Vector4(x, y, 1, 1), inverse);
            var ray = Vector3.Normalize(
                new Vector3(far.X, far.Y, far.Z) / far.W - new Vector3(near.X, near.Y, near.Z) / near.W
            );
            var d = Vector3.Dot(ray, toward);
            // The disc's rim is a smooth step over cosines from 0.0015 below sunCos to 0.0015
            // above it.
            var edge = Math.Clamp((d - (sunCos - 0.0015f)) / 0.003f, 0, 1);
            var glow = MathF.Pow(MathF.Max(d, 0), 48) * 0.25f;
            most = MathF.Max(most, Math.Clamp(edge * edge * (3 - 2 * edge) + glow, 0, 1));
        }
        return most;
    }

    private static Vector3 Turn(Vector3 forward, float upDegrees, float rightDegrees)
    {
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        // A positive angle about side would tip forward down, hence the minus. Forward must not be
        // vertical, or side has no direction.
        var raised = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(side, -upDegrees * MathF.PI / 180));
        return Vector3.Normalize(
            Vector3.Transform(raised, Quaternion.CreateFromAxisAngle(Vector3.UnitY, rightDegrees * MathF.PI / 180))
        );
    }
}
