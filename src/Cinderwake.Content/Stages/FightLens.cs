using Cinderwake.Engine.Rendering;

namespace Cinderwake.Content.Stages;

/// <summary>The lens of a fight's main camera: what the stage rig sets, and what anything framed like a fight copies.</summary>
public static class FightLens
{
    /// <summary>Vertical field of view, in degrees.</summary>
    public const float FieldOfView = 50;

    public const float NearPlane = 0.1f;

    public const float FarPlane = 400;

    public static void Apply(Camera camera)
    {
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = NearPlane;
        camera.FarClipPlane = FarPlane;
    }
}
