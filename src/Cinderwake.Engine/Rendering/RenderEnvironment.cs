namespace Cinderwake.Engine.Rendering;

/// <summary>The look of the world shared by all cameras: sky, fill light and fog.</summary>
public sealed class RenderEnvironment
{
    public SkySettings Sky { get; } = new();

    public FogSettings Fog { get; } = new();

    /// <summary>World units around the main camera that the sun's shadow map covers.</summary>
    public float ShadowDistance { get; set; } = 40;

    /// <summary>0 no shadow .. 1 full shadow.</summary>
    public float ShadowStrength { get; set; } = 0.65f;

    /// <summary>Takes every value of <paramref name="other"/>, keeping its own sky and fog objects.</summary>
    public void CopyFrom(RenderEnvironment other)
    {
        Sky.CopyFrom(other.Sky);
        Fog.CopyFrom(other.Fog);
        ShadowDistance = other.ShadowDistance;
        ShadowStrength = other.ShadowStrength;
    }
}
