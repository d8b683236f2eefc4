using System.Diagnostics;
using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Raylib_cs;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The yardstick for drawing: what the graphics library does with bare calls in the same window (so with the same
/// size and smoothing), given the work the game's own frame sent: as many lit draws and triangles, and a shadow pass
/// of as many draws and triangles into a shadow map of the same size. The game's frames are measured against it.
/// </summary>
internal static unsafe class ReferenceFrame
{
    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 colour;
        void main() { colour = vec4(1.0); }
        """;

    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 lightViewProj;
        out vec3 normal;
        out vec4 lightSpace;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            normal = mat3(matModel) * vertexNormal;
            lightSpace = lightViewProj * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFragment = """
        #version 330
        in vec3 normal;
        in vec4 lightSpace;
        uniform sampler2D texture1;
        uniform vec3 sunDirection;
        out vec4 colour;
        void main()
        {
            vec3 p = lightSpace.xyz / lightSpace.w * 0.5 + 0.5;
            float lit = p.z - 0.003 > texture(texture1, p.xy).r ? 0.35 : 1.0;
            float diffuse = max(dot(normalize(normal), -sunDirection), 0.0);
            colour = vec4(vec3(0.8, 0.6, 0.45) * (0.25 + diffuse * lit), 1.0);
        }
        """;

    /// <summary>
    /// The median milliseconds of a frame of the reference scene drawing <paramref name="load"/>, after a warm-up;
    /// with a <paramref name="fragments"/> tally, its passes are counted too.
    /// </summary>
    public static double Measure(FrameLoad load, int frames = 120, FragmentTally? fragments = null)
    {
        var draws = Math.Max(1, load.Draws);
        var shadowDraws = load.ShadowDraws;
        var shadowSize = Math.Max(1, load.ShadowMapSize);
        var mesh = Sphere(load.Triangles / draws);
        var shadowMesh = Sphere(load.ShadowTriangles / Math.Max(1, shadowDraws));
        var depth = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        var lit = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
        var fb = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fb);
        var depthTexture = Rlgl.LoadTextureDepth(shadowSize, shadowSize, false);
        var colourTexture = Rlgl.LoadTexture(null, shadowSize, shadowSize, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(
            fb,
            colourTexture,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            fb,
            depthTexture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.DisableFramebuffer();
        var depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depth;
        var litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit;
        litMaterial.Maps[1].Texture = new Texture2D
        {
            Id = depthTexture,
            Width = shadowSize,
            Height = shadowSize,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR32,
        };
        var sun = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "sunDirection"), sun, ShaderUniformDataType.Vec3);
        var lightView = Matrix4x4.CreateLookAt(-sun * 30f, Vector3.Zero, Vector3.UnitZ);
        var lightProjection = Matrix4x4.CreateOrthographic(30f, 30f, 1f, 60f);
        var lightViewProj = lightView * lightProjection;
        Raylib.SetShaderValueMatrix(
            lit,
            Raylib.GetShaderLocation(lit, "lightViewProj"),
            Matrix4x4.Transpose(lightViewProj)
        );
        var camera = new Camera3D(
            new Vector3(0, 6, -14),
            new Vector3(0, 0, 4),
            Vector3.UnitY,
            50f,
            CameraProjection.Perspective
        );
        var times = new List<double>();
        for (var f = 0; f < frames + 30; f++)
        {
            var started = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(fb);
            Rlgl.Viewport(0, 0, shadowSize, shadowSize);
            Rlgl.ClearScreenBuffers();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(lightProjection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(lightView));
            Rlgl.EnableDepthTest();
            fragments?.Begin("shadow");
            for (var i = 0; i < shadowDraws; i++)
                Raylib.DrawMesh(shadowMesh, depthMaterial, Place(i, f));
            Rlgl.DrawRenderBatchActive();
            fragments?.End();
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.BeginMode3D(camera);
            fragments?.Begin("opaque");
            for (var i = 0; i < draws; i++)
                Raylib.DrawMesh(mesh, litMaterial, Place(i, f));
            Raylib.EndMode3D();
            fragments?.EndFrame();
            Raylib.EndDrawing();
            if (f >= 30)
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        Raylib.UnloadShader(depth);
        Raylib.UnloadShader(lit);
        Rlgl.UnloadFramebuffer(fb);
        Rlgl.UnloadTexture(depthTexture);
        Rlgl.UnloadTexture(colourTexture);
        Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(shadowMesh);
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>A ball of about <paramref name="triangles"/> triangles.</summary>
    private static Mesh Sphere(int triangles)
    {
        var rings = 3;
        while (2 * rings * (2 * rings) < triangles && rings < 200)
            rings++;
        return Raylib.GenMeshSphere(0.5f, rings, 2 * rings);
    }

    /// <summary>A grid of balls across the view, turning a little each frame (column-major for the library).</summary>
    private static Matrix4x4 Place(int i, int frame) =>
        Matrix4x4.Transpose(
            Matrix4x4.CreateRotationY(frame * 0.01f + i)
                * Matrix4x4.CreateTranslation((i % 15 - 7) * 1.1f, 0.5f + i / 15 % 2, i / 15 * 1.6f)
        );
}
