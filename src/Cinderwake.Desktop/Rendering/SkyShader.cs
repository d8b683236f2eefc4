using System.Numerics;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>The sky's program, with or without the sun's disc and glow, and its uniform locations.</summary>
internal sealed class SkyShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public SkyShader(bool sun) =>
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment(sun));

    public Shader Shader { get; }

    public void Set(string name, float value) =>
        Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Float);

    public void Set(string name, Vector3 value) =>
        Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) =>
        Raylib.SetShaderValue(Shader, Location(name), value, ShaderUniformDataType.Vec4);

    public void SetMatrix(string name, Matrix4x4 raylibMatrix) =>
        Raylib.SetShaderValueMatrix(Shader, Location(name), raylibMatrix);

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        return location;
    }
}
