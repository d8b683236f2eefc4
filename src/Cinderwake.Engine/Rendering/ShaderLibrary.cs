namespace Cinderwake.Engine.Rendering;

/// <summary>The renderer's shaders that are asked for by name.</summary>
public static class ShaderLibrary
{
    /// <summary>The motion blur's strength, and its two row-vector matrices: this picture's inverse view-projection and
    /// the last picture's view-projection.</summary>
    public const string BlurSize = "_BlurSize";
    public const string CurVPInverse = "_CurVPInverse";
    public const string LastVP = "_LastVP";

    private static readonly Dictionary<string, ShaderKind> Named = new(StringComparer.Ordinal)
    {
        ["MotionBlur_CameraMove"] = ShaderKind.CameraMotionBlur,
    };

    /// <summary>The shader of that name, or none.</summary>
    public static ShaderKind? Find(string name) => Named.TryGetValue(name, out var kind) ? kind : null;
}
