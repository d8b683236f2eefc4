using System.Numerics;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The lit program, with or without its texture lookup, the water's bands, the shadow map and the fog, summing none,
/// two or four point lights, and its uniform locations.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public LitShader(bool textured, bool stripes, bool shadowMap, bool fog, int lights)
    {
        Lights = lights;
        Shader = Raylib.LoadShaderFromMemory(
            ShaderSources.LitVertex(textured, stripes, shadowMap, fog, lights),
            ShaderSources.LitFragment(textured, stripes, shadowMap, fog)
        );
        ShadowMap = Loc("shadowMap");
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = ShadowMap;
        LightViewProj = Loc("lightViewProj");
        UvTransform = Loc("uvTransform");
        SunDir = Loc("sunDir");
        SunColor = Loc("sunColor");
        AmbientSky = Loc("ambientSky");
        AmbientGround = Loc("ambientGround");
        Emission = Loc("emission");
        CameraPos = Loc("cameraPos");
        FogColor = Loc("fogColor");
        FogParams = Loc("fogParams");
        ShadowParams = Loc("shadowParams");
        Surface = Loc("surface");
        Solid = Loc("solid");
        Time = Loc("time");
        PointPosRange = Loc("pointPosRange");
        PointColor = Loc("pointColor");
        var slots =
            1
            + Highest(
                UvTransform,
                SunDir,
                SunColor,
                AmbientSky,
                AmbientGround,
                Emission,
                CameraPos,
                FogColor,
                FogParams,
                ShadowParams,
                Surface,
                Solid,
                Time
            );
        _sent = new Vector4[slots];
        _known = new bool[slots];
    }

    private readonly Vector4[] _sent;
    private readonly bool[] _known;
    private int _matrixAt = -1;
    private Matrix4x4 _matrix;

    public Shader Shader { get; }

    /// <summary>How many point lights the corners sum.</summary>
    public int Lights { get; }

    public bool Valid => Shader.Id != 0 && Raylib.IsShaderValid(Shader);

    public int ShadowMap { get; }
    public int LightViewProj { get; }
    public int UvTransform { get; }
    public int SunDir { get; }
    public int SunColor { get; }
    public int AmbientSky { get; }
    public int AmbientGround { get; }
    public int Emission { get; }
    public int CameraPos { get; }
    public int FogColor { get; }
    public int FogParams { get; }
    public int ShadowParams { get; }
    public int Surface { get; }
    public int Solid { get; }
    public int Time { get; }
    public int PointPosRange { get; }
    public int PointColor { get; }

    /// <summary>Sets what changes from one draw to the next.</summary>
    public void SetDraw(Vector4 uvTransform, Vector3 emission, Vector4 surface, bool solid)
    {
        Set(UvTransform, uvTransform);
        Set(Emission, emission);
        Set(Surface, surface);
        Set(Solid, solid ? 1f : 0f);
    }

    /// <summary>
    /// Hands the corners the point lights of <paramref name="lights"/> picked by <paramref name="picked"/> (a bit for
    /// each), sent again only when the pick or the frame's lights changed since this program last had them.
    /// </summary>
    public void SetLights(DrawLights lights, int picked)
    {
        if (_lightsPicked == picked && _lightsSeen == lights.Version)
            return;
        (_lightsPicked, _lightsSeen) = (picked, lights.Version);
        // The corners read every place they have, black past the draw's lights.
        lights.Pick(picked, out var positions, out var colors);
        if (PointPosRange >= 0)
            Raylib.SetShaderValueV(Shader, PointPosRange, positions, ShaderUniformDataType.Vec4, Lights);
        if (PointColor >= 0)
            Raylib.SetShaderValueV(Shader, PointColor, colors, ShaderUniformDataType.Vec3, Lights);
    }

    private int _lightsPicked = -1;
    private int _lightsSeen = -1;

    // Each value is sent only when it differs from what the program holds, and never to a uniform this variant
    // of the program left out.
    public void Set(int location, float value) => Set(location, new Vector4(value, 0, 0, 0), 1);

    public void Set(int location, Vector3 value) => Set(location, new Vector4(value, 0), 3);

    public void Set(int location, Vector4 value) => Set(location, value, 4);

    public void Set(int location, Matrix4x4 engineMatrix)
    {
        if (location < 0 || (location == _matrixAt && engineMatrix == _matrix))
            return;
        (_matrixAt, _matrix) = (location, engineMatrix);
        Raylib.SetShaderValueMatrix(Shader, location, GlSpace.ToRaylib(engineMatrix));
    }

    private void Set(int location, Vector4 value, int size)
    {
        if (location < 0)
            return;
        if (location < _sent.Length)
        {
            if (_known[location] && _sent[location] == value)
                return;
            (_known[location], _sent[location]) = (true, value);
        }
        var type = size switch
        {
            1 => ShaderUniformDataType.Float,
            3 => ShaderUniformDataType.Vec3,
            _ => ShaderUniformDataType.Vec4,
        };
        Raylib.SetShaderValue(Shader, location, value, type);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static int Highest(params ReadOnlySpan<int> locations)
    {
        var highest = 0;
        foreach (var location in locations)
            highest = Math.Max(highest, location);
        return highest;
    }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);
}
