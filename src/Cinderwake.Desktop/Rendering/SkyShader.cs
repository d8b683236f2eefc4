/*
 * Loads a GPU program once and feeds it uniforms by name, asking the driver for a name's location
 * only on first use. SetSky sends a SkyView's shading values; callers such as SmoothedTarget add
 * their own, like the origin and sample units, before drawing.
 */
using System.Numerics;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// A program that paints the sky (with or without the sun's disc and glow) from the view rays of the sky's corner
/// program, and its uniform locations.
/// </summary>
internal sealed class SkyShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public SkyShader(bool sun)
        : this(ShaderSources.SkyFragment(sun)) { }

    public SkyShader(string fragment)
        : this(ShaderSources.SkyVertex, fragment) { }

    /// <summary>
    /// A failed build throws nothing: Raylib hands back its default program, so SmoothedTarget
    /// compares Shader.Id with the default id.
    /// </summary>
    public SkyShader(string vertex, string fragment) => Shader = Raylib.LoadShaderFromMemory(vertex, fragment);

    public Shader Shader { get; }

    public void Set(string name, int value) =>
        Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Int);

    /// <summary>Sets an <c>ivec2</c> from the first two of <paramref name="value"/>.</summary>
    public void Set(string name, int[] value) =>
        Raylib.SetShaderValueV(Shader, Location(name), value, ShaderUniformDataType.IVec2, 1);

    public void Set(string name, float value) =>
        Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Float);

    public void Set(string name, Vector3 value) =>
        Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) =>
        Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// Takes Raylib's layout; SkyStrips.Cut transposes the same matrix before using it with
    /// System.Numerics.
    /// </summary>
    public void SetMatrix(string name, Matrix4x4 raylibMatrix) =>
        Raylib.SetShaderValueMatrix(Shader, Location(name), raylibMatrix);

    /// <summary>
    /// Sun and Warming are not sent, as they only decide which programs SmoothedTarget draws with.
    /// </summary>
    public void SetSky(in SkyView sky)
    {
        SetMatrix("invViewProj", sky.InverseViewProjection);
        Set("skyTop", sky.Top);
        Set("skyHorizon", sky.Horizon);
        Set("skyBottom", sky.Bottom);
        Set("sunDisc", sky.SunDisc);
        Set("sunToward", sky.Toward);
        Set("sunCos", sky.SunCos);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name)
    {
        // A name the program lacks is kept as -1, which Raylib ignores when setting, so it isn't
        // looked up again.
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        return location;
    }
}
