/*
 * Carries a light's settings between a placement record and a Light component, in both directions,
 * after the base class has handled its own part. Kind, range, colour, intensity, shadows and
 * culling mask make the trip; the other fields are neither read from nor written to the component.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>A light placement; the stage never creates these, the authoring tool reads and writes them.</summary>
public sealed class LightData : TransformData
{
    public LightKind Type = LightKind.Point;
    public float Range = 10f;
    public float SpotAngle = 30f;
    public Vector4 Color = Vector4.One;
    public float Intensity = 1f;
    public float IndirectMultiplier = 1f;
    public int ShadowType;
    public int Resolution;
    public int CustomResolution;
    public float Strength = 1f;
    public float Bias = 0.05f;
    public float NormalBias = 0.4f;
    public float NearPlane = 0.2f;
    public int RenderMode;
    public int CullingMask = Layers.Everything;

    public override void FromGameObject(GameObject obj)
    {
        base.FromGameObject(obj);
        // Without a Light, the light fields keep their earlier values.
        if (obj.GetComponent<Light>() is not { } light)
            return;
        Type = light.Kind;
        Range = light.Range;
        Color = new Vector4(light.Color, 1f);
        Intensity = light.Intensity;
        // Shadows shrink to on or off: a ShadowType of 2 written out and read back becomes 1.
        ShadowType = light.Shadows ? 1 : 0;
        CullingMask = light.CullingMask;
    }

    public override void ToGameObject(GameObject obj)
    {
        base.ToGameObject(obj);
        Marker<LightPoint>(obj);
        var light = Marker<Light>(obj);
        light.Kind = Type;
        light.Range = Range;
        light.Color = new Vector3(Color.X, Color.Y, Color.Z);
        light.Intensity = Intensity;
        light.Shadows = ShadowType != 0;
        light.CullingMask = CullingMask;
    }
}
