using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests.Rendering;

/// <summary>A camera on a portrait picture of 540 by 960, as the battle draws, with the given vertical lens.</summary>
internal static class PortraitCamera
{
    public const float Near = 0.1f;
    public const float Far = 300f;

    public static CameraDraw WithLens(float degrees) =>
        new()
        {
            Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                degrees * MathF.PI / 180f,
                540f / 960f,
                Near,
                Far
            ),
            Near = Near,
        };
}
