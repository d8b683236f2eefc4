using System.Diagnostics;
using System.Numerics;
using Cinderwake.Desktop.Host;
using Cinderwake.Desktop.Rendering;
using Raylib_cs;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The yardstick for drawing: what the graphics library does with bare calls in the same window (so with the same
/// size, and smoothed the way the fight's world is: into a 4x target resolved into the window), given the work the
/// game's own frame sent and framed the way the game framed it: as many lit draws and triangles seen through the
/// fight's own camera, one of them a ground grid filling the view as the
/// fight's ground does and the rest figures standing on it, and a shadow pass of as many draws and triangles, seen
/// from the fight's sun, into a shadow map of the same size; a clear sky the colour of the fight's horizon. Its
/// shader is bare: one shadow lookup and one diffuse term. The game's frames are measured against it.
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

    private const int WarmUp = 40;
    private const int Fitting = 36;

    /// <summary>Frames drawn at each size tried: the times of a single frame on a busy machine vary too much.</summary>
    private const int FramesATry = 3;

    /// <summary>The work a frame of the fight's opaque pass and of its shadow pass.</summary>
    public readonly record struct Coverage(PassWork Opaque, PassWork Shadow)
    {
        public static Coverage Of(FragmentTally tally, FrameProfile? times = null) =>
            new(PassWork.Of(tally, "opaque", times), PassWork.Of(tally, "shadow", times));
    }

    /// <summary>
    /// The median milliseconds of a frame of the reference scene drawing <paramref name="load"/>, after a warm-up.
    /// Given the fight's <paramref name="coverage"/>, the warm-up sizes the figures and the shadow casters so that
    /// each pass shades as many samples as the fight's, unless the rasterizer would then run the pixel stage more
    /// often than in the fight's (rows behind others lose the depth test but still cost it) or, where the fight's
    /// passes were timed, the pass would take longer than the fight's, each waiting for the device; the smallest of
    /// those sizes is taken, so that the pass never does more than the fight's; and
    /// <paramref name="scales"/> tells how it sized them. With a <paramref name="fragments"/> tally the timed frames'
    /// passes are counted too, and with a <paramref name="profile"/> they are timed; with a <paramref name="shot"/>
    /// path the last frame is saved there. The world is drawn into the window's own <paramref name="smoothed"/> target.
    /// </summary>
    public static double Measure(
        SmoothedTarget smoothed,
        FrameLoad load,
        Coverage? coverage,
        out (float Figures, float Casters) scales,
        int frames = 120,
        FragmentTally? fragments = null,
        FrameProfile? profile = null,
        string? shot = null
    )
    {
        var view =
            load.View
            ?? throw new InvalidOperationException("the fight drew nothing to the screen, so it has no framing");
        var draws = Math.Max(1, load.Draws);
        var figures = draws - 1;
        var share = load.Triangles / draws;
        var shadowDraws = load.ShadowDraws;
        var shadowSize = Math.Max(1, load.ShadowMapSize);
        var (low, high) = ReferenceLayout.Ground(view);
        var size = high - low;
        var (cellsX, cellsZ) = ReferenceLayout.Grid(size, share);
        var ground = Raylib.GenMeshPlane(size.X, size.Y, cellsX, cellsZ);
        var groundPlace = Matrix4x4.Transpose(
            Matrix4x4.CreateTranslation((low.X + high.X) / 2, 0, (low.Y + high.Y) / 2)
        );
        var stands = ReferenceLayout.Stands(view, Math.Max(figures, shadowDraws), view.ShadowDistance);
        var mesh = Sphere((load.Triangles - share) / Math.Max(1, figures));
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
        var sun = Vector3.Normalize(view.SunDirection);
        Raylib.SetShaderValue(lit, Raylib.GetShaderLocation(lit, "sunDirection"), sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValueMatrix(
            lit,
            Raylib.GetShaderLocation(lit, "lightViewProj"),
            Matrix4x4.Transpose(view.LightViewProj)
        );
        var sky = new Color(
            (byte)Math.Clamp(view.Horizon.X * 255, 0, 255),
            (byte)Math.Clamp(view.Horizon.Y * 255, 0, 255),
            (byte)Math.Clamp(view.Horizon.Z * 255, 0, 255),
            (byte)255
        );
        // The fight's world is drawn smoothed into a target of its own and resolved into the window; so is this, into
        // the same target, which the window keeps at its size: one made and let go for each measure would leave the
        // C allocator placing later blocks of that size in its heap, and the memory figures would show it.
        var smoothing = smoothed.Ensure(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var times = new List<double>();
        // Each warm-up frame halves the range of sizes, on a log scale, that can hold the fight's coverage.
        var figureFit = new SizeFit(0.25f, 8f);
        // A shadow pass holds the fight's large casters, buildings and ground among them, and the balls overlap as
        // they grow: they may need to stand far larger than a figure to cover as much of the map.
        var casterFit = new SizeFit(0.25f, 64f);
        var (figureScale, casterScale) = (1f, 1f);
        using var probe = new FragmentTally();
        var probeTimes = new FrameProfile();
        for (var f = 0; f < frames + WarmUp; f++)
        {
            var fitting = coverage is not null && f < Fitting;
            if (fitting && f % FramesATry == 0)
            {
                (figureScale, casterScale) = (figureFit.Next, casterFit.Next);
            }
            else if (!fitting && coverage is not null)
                (figureScale, casterScale) = (figureFit.Found, casterFit.Found);
            var counting =
                fitting ? probe
                : f >= WarmUp ? fragments
                : null;
            if (f == WarmUp)
                profile?.Reset();
            var timing = fitting ? probeTimes : profile;
            var started = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            timing?.Begin("clear");
            if (smoothing)
                smoothed.Bind();
            Raylib.ClearBackground(sky);
            Rlgl.DrawRenderBatchActive();
            timing?.Begin("shadow clear");
            Rlgl.EnableFramebuffer(fb);
            Rlgl.Viewport(0, 0, shadowSize, shadowSize);
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            timing?.Begin("shadow");
            // The fight's matrices hold a left-handed world, which turns the library's front faces around.
            Rlgl.SetCullFace(0);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.LightViewProj));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.EnableDepthTest();
            counting?.Begin("shadow");
            for (var i = 0; i < shadowDraws; i++)
                Raylib.DrawMesh(shadowMesh, depthMaterial, Place(stands[i], casterScale, i, f));
            Rlgl.DrawRenderBatchActive();
            counting?.End();
            Rlgl.ColorMask(true, true, true, true);
            if (smoothing)
                smoothed.Bind();
            else
                Rlgl.DisableFramebuffer();
            timing?.Begin("opaque");
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
            Rlgl.EnableDepthTest();
            counting?.Begin("opaque");
            Raylib.DrawMesh(ground, litMaterial, groundPlace);
            for (var i = 0; i < figures; i++)
                Raylib.DrawMesh(mesh, litMaterial, Place(stands[i], figureScale, i, f));
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthTest();
            counting?.EndFrame();
            if (smoothing)
            {
                timing?.Begin("resolve");
                smoothed.Resolve(0, 0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), depth: false);
            }
            if (shot is not null && f == frames + WarmUp - 1)
                Screenshot.Save(shot);
            timing?.Begin("swap");
            Raylib.EndDrawing();
            timing?.EndFrame();
            if (fitting && f % FramesATry == FramesATry - 1)
            {
                var reached = Coverage.Of(probe, probeTimes);
                figureFit.Tried(figureScale, reached.Opaque, coverage!.Value.Opaque);
                casterFit.Tried(casterScale, reached.Shadow, coverage!.Value.Shadow);
                probe.Reset();
                probeTimes.Reset();
            }
            if (f >= WarmUp)
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        Raylib.UnloadShader(depth);
        Raylib.UnloadShader(lit);
        Rlgl.UnloadFramebuffer(fb);
        Rlgl.UnloadTexture(depthTexture);
        Rlgl.UnloadTexture(colourTexture);
        Raylib.UnloadMesh(ground);
        Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(shadowMesh);
        scales = (figureScale, casterScale);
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

    /// <summary>
    /// A ball the size of a figure times <paramref name="scale"/>, standing at <paramref name="stand"/> and turning a
    /// little each frame (column-major for the library).
    /// </summary>
    private static Matrix4x4 Place(Vector3 stand, float scale, int i, int frame)
    {
        var size = ReferenceLayout.Figure * scale;
        return Matrix4x4.Transpose(
            Matrix4x4.CreateScale(size.X, size.Y, size.X)
                * Matrix4x4.CreateRotationY(frame * 0.01f + i)
                * Matrix4x4.CreateTranslation(stand.X, size.Y / 2, stand.Z)
        );
    }
}
