/*
 * Prepares a set for photographing a model: it adjusts the world's fog and shadow range, then adds
 * a sun, a round floor and a main camera. The subject is not placed here; callers add it and aim
 * through eye and target.
 */
using System.Numerics;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>A plain set for model pictures: warm sun, cool fill, a sand floor and a camera aimed at the subject.</summary>
public static class Studio
{
    public static Camera Set(
        World world,
        Vector3 eye,
        Vector3 target,
        float fieldOfView = 34,
        Vector4? floor = null,
        float floorRadius = 9
    )
    {
        var env = RenderSystem.Of(world).Environment;
        // Fog begins at 30, well past the default floor radius of 9, so a subject near the camera
        // stays clear.
        env.Fog.Start = 30;
        env.Fog.End = 160;
        env.ShadowDistance = 12;
        var sun = new GameObject("sun");
        sun.Transform.LocalRotation = Rotation.Euler(38, 40, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Vector3(1f, 0.88f, 0.72f);
        light.Intensity = 0.9f;

        // The profile runs from the axis to floorRadius at height 0, so turning it gives a flat
        // disc. A null floor colour falls back to sand.
        var ground = new MeshKit()
            .Lathe([new(0, 0), new(floorRadius, 0)], 24, floor ?? Colors.Hex(0xD39A64), Matrix4x4.Identity)
            .Build("floor");
        var go = new GameObject("floor");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = ground;
        renderer.SharedMaterial = new Material("s_floor");

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = eye;
        cameraObject.Transform.LookAt(target);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 300;
        return camera;
    }
}
