using System.Numerics;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The lit program, with or without its texture lookup, the water's bands, the shadow map and the fog, and its
/// uniform locations.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public LitShader(bool textured, bool stripes = false, bool shadowMap = true, bool fog = true)
    {
        Shader = Raylib.LoadShaderFromMemory(
            ShaderSources.LitVertex(textured, stripes, shadowMap, fog),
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
        Time = Loc("time");
        PointCount = Loc("pointCount");
        PointPosRange = Loc("pointPosRange");
        PointColor = Loc("pointColor");
    }

    private bool _drawSet;
    private Vector4 _uvTransform;
    private Vector3 _emission;
    private Vector4 _surface;

    public Shader Shader { get; }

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
    public int Time { get; }
    public int PointCount { get; }
    public int PointPosRange { get; }
    public int PointColor { get; }

    /// <summary>Sets what changes from one draw to the next, sending only the values that did change.</summary>
    public void SetDraw(Vector4 uvTransform, Vector3 emission, Vector4 surface)
    {
        if (!_drawSet || uvTransform != _uvTransform)
            Set(UvTransform, _uvTransform = uvTransform);
        if (!_drawSet || emission != _emission)
            Set(Emission, _emission = emission);
        if (!_drawSet || surface != _surface)
            Set(Surface, _surface = surface);
        _drawSet = true;
    }

    public void Set(int location, float value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Set(int location, Matrix4x4 engineMatrix) =>
        Raylib.SetShaderValueMatrix(Shader, location, GlSpace.ToRaylib(engineMatrix));

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);
}
