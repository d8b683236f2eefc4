using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// How a surface is drawn: a shader kind, a main colour "_Color", a texture with offset and scale, and named
/// floats such as "_Mode" (0 opaque, 2 fade by the colour's alpha) and "_FoamSpeed". Renderers share a material
/// until one asks for its own copy (<see cref="Renderer.Material"/>).
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string ModeProperty = "_Mode";
    public const float ModeOpaque = 0;
    public const float ModeFade = 2;

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Matrix4x4> _matrices = new(StringComparer.Ordinal);

    public Material(string name, ShaderKind shader = ShaderKind.Lit)
    {
        Name = name;
        Shader = shader;
        _colors[ColorProperty] = Vector4.One;
    }

    public string Name { get; set; }

    public ShaderKind Shader { get; set; }

    /// <summary>"_Color": linear RGBA; alpha matters in fade mode and for particles.</summary>
    public Vector4 Color
    {
        get => _colors[ColorProperty];
        set => _colors[ColorProperty] = value;
    }

    public Texture? MainTexture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public Vector3 Emission { get; set; }

    /// <summary>Both faces drawn (leaves, flags, decals seen from behind).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Blended over what lies behind it: fade mode, or a particle shader.</summary>
    public bool IsTransparent =>
        GetFloat(ModeProperty) >= ModeFade || Shader is ShaderKind.Particle or ShaderKind.Additive;

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _matrices.ContainsKey(name);

    /// <summary>0 when never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0;

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>Sets a float and returns this material, for initialisers.</summary>
    public Material With(string name, float value)
    {
        SetFloat(name, value);
        return this;
    }

    public Vector4 GetColor(string name) => _colors.TryGetValue(name, out var value) ? value : Vector4.Zero;

    public void SetColor(string name, Vector4 value) => _colors[name] = value;

    /// <summary>Row-vector matrices; the zero matrix when never set.</summary>
    public Matrix4x4 GetMatrix(string name) => _matrices.TryGetValue(name, out var value) ? value : default;

    public void SetMatrix(string name, Matrix4x4 value) => _matrices[name] = value;

    /// <summary>A copy that can be changed without touching the original; the name keeps its start.</summary>
    public Material Instantiate()
    {
        var copy = Copy();
        copy.Name = Name.EndsWith(InstanceSuffix, StringComparison.Ordinal) ? Name : Name + InstanceSuffix;
        return copy;
    }

    public Material Copy()
    {
        var copy = new Material(Name, Shader)
        {
            MainTexture = MainTexture,
            TextureOffset = TextureOffset,
            TextureScale = TextureScale,
            Emission = Emission,
            DoubleSided = DoubleSided,
        };
        foreach (var (key, value) in _floats)
            copy._floats[key] = value;
        foreach (var (key, value) in _colors)
            copy._colors[key] = value;
        foreach (var (key, value) in _matrices)
            copy._matrices[key] = value;
        return copy;
    }

    public override string ToString() => Name;

    private const string InstanceSuffix = " (Instance)";
}
