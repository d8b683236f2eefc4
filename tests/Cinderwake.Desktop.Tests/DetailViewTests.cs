/*
 * Checks that DetailView picks a figure's low detail mesh by its size on screen rather than by
 * distance alone. Each row changes one of distance, field of view or picture height against the
 * "down the road" row, the only one expected to give the low mesh.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class DetailViewTests
{
    private static readonly Mesh Far = new("far");
    /// <summary>
    /// Static initializers run in textual order, so Far must stay declared above Near or LowDetail
    /// would be null.
    /// </summary>
    private static readonly Mesh Near = new("near") { LowDetail = Far };

    public static TheoryData<string, float, float, int, bool> Views =>
        new()
        {
            // what, camera's field of view, metres to the figure, picture height, drawn in low detail
            { "close by", 50, 8, 960, false },
            { "down the road", 50, 25, 960, true },
            { "down the road through a scope", 15, 25, 960, false },
            { "down the road in a window twice as tall", 50, 25, 1920, false },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void AFigureTakesItsLowDetailMeshOnlyWhereItShowsSmall(
        string what,
        float fieldOfView,
        float metres,
        int height,
        bool low
    )
    {
        var camera = new CameraDraw
        {
            Position = new Vector3(0, 2, 0),
            Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                fieldOfView * MathF.PI / 180,
                540f / 960f,
                0.3f,
                500
            ),
        };
        var figure = new MeshDraw
        {
            Mesh = Near,
            World = Matrix4x4.Identity,
            WorldBounds = new Bounds(new Vector3(0, 1, metres), new Vector3(0.4f, 1, 0.3f)),
        };
        // At 25 metres and 50 degrees an upright metre covers about 41 pixels of 960 but 82 of
        // 1920, either side of the limit of 75.
        var drawn = DetailView.Of(camera, height).MeshFor(figure, pixels: 75);
        Assert.True(ReferenceEquals(drawn, low ? Far : Near), what);
    }
}
