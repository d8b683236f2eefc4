using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Cinderwake.Desktop.Host;
using Cinderwake.Desktop.Rendering;
using Raylib_cs;
using static System.FormattableString;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The yardstick for drawing: what the graphics library does with bare calls in the same window (so with the same
/// size, and smoothed the way the fight's world is: into a 4x target resolved into the window), given the work the
/// game's own frame sent and framed the way the game framed it: as many lit draws and triangles seen through the
/// fight's own camera, one of them a ground grid filling the view as the fight's ground does and the rest figures
/// standing on it, and a shadow pass of as many draws and triangles, seen from the fight's sun, into shadow maps of
/// the fight's own kind and size; the world's target cleared as the fight clears it. Its shader is bare: one
/// filtered shadow lookup and one diffuse term. The game's frames are measured against it.
/// </summary>
internal static unsafe partial class ReferenceFrame
{
    private const uint DepthBufferBit = 0x100;

    [LibraryImport("libGL.so.1")]
    private static partial void glDepthMask(byte flag);

    [LibraryImport("libGL.so.1")]
    private static partial void glClear(uint mask);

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
        uniform sampler2DShadow texture1;
        uniform vec3 sunDirection;
        out vec4 colour;
        void main()
        {
            vec3 p = lightSpace.xyz / lightSpace.w * 0.5 + 0.5;
            float lit = mix(0.35, 1.0, texture(texture1, vec3(p.xy, p.z - 0.003)));
            float diffuse = max(dot(normalize(normal), -sunDirection), 0.0);
            colour = vec4(vec3(0.8, 0.6, 0.45) * (0.25 + diffuse * lit), 1.0);
        }
        """;

    private const int WarmUp = 40;

    /// <summary>Tries of the fit, each halving the range of sizes that can hold the fight's work.</summary>
    private const int Tries = 12;

    /// <summary>Frames timed at each size tried: the times of a single frame on a busy machine vary too much.</summary>
    private const int FramesATry = 5;

    /// <summary>Frames drawn, untimed, before the first try and before each check: the first builds the programs.</summary>
    private const int FramesBeforeTries = 10;

    /// <summary>Frames counted, then frames timed, in each check of a fit: as many as the printed figures take.</summary>
    public const int CountedFrames = 30;
    public const int TimedFrames = 120;

    /// <summary>Checks of a fit before it is given up as over the fight's work.</summary>
    private const int Checks = 8;

    /// <summary>The work a frame of the fight's opaque pass and of its shadow pass.</summary>
    public readonly record struct Coverage(PassWork Opaque, PassWork Shadow)
    {
        public static Coverage Of(FragmentTally tally, FrameProfile? times = null) =>
            new(PassWork.Of(tally, "opaque", times), PassWork.Of(tally, "shadow", times));
    }

    /// <summary>The smallest a figure or a shadow caster is drawn, times a figure's size.</summary>
    private const float Smallest = 0.25f;

    /// <summary>
    /// The settings of the figures and of the shadow casters: how large they stand, times a figure's size, and below
    /// the smallest size the share of the fight's triangles they keep (see <see cref="Knobs"/>).
    /// </summary>
    public readonly record struct Scales(float Figures, float Casters)
    {
        public Knobs FigureKnobs => Knobs.Of(Figures, Smallest);

        public Knobs CasterKnobs => Knobs.Of(Casters, Smallest);

        /// <summary>The sizes, and any share of the fight's triangles given up, as the bench prints them.</summary>
        public override string ToString() =>
            Invariant($"figures {Describe(FigureKnobs)} and shadow casters {Describe(CasterKnobs)}");

        private static string Describe(Knobs knobs) =>
            knobs.Share < 1
                ? Invariant($"{knobs.Size:0.00} times a figure's size, each keeping {knobs.Share:0%} of its triangles")
                : Invariant($"{knobs.Size:0.00} times a figure's size");
    }

    /// <summary>
    /// A fit of the bare program to the fight's work: its settings, the triangles they draw a frame in the opaque
    /// pass and the shadow pass, and the last check at them, the samples of
    /// <see cref="CountedFrames"/> frames counted and the sections of <see cref="TimedFrames"/> more timed, each
    /// waiting for the device, as the fight's were, beside the fight's sections timed just before it;
    /// <paramref name="Held"/> when that check found every matched pass within the fight's, after
    /// <paramref name="Checks"/> checks, each of which <paramref name="Walk"/> describes.
    /// </summary>
    public sealed record Fit(
        Scales Scales,
        (int Opaque, int Shadow) Triangles,
        FragmentTally Counted,
        FrameProfile Timed,
        FrameProfile Fight,
        int Checks,
        bool Held,
        IReadOnlyList<string> Walk
    ) : IDisposable
    {
        public void Dispose() => Counted.Dispose();
    }

    /// <summary>
    /// Sizes the figures and the shadow casters so that each pass does as much of the fight's
    /// <paramref name="coverage"/> as it can and no more: the largest size at which the pass shades no more samples
    /// than the fight's, runs the pixel stage no more often (rows behind others lose the depth test but still cost
    /// it) and, where the fight's passes were timed, takes no longer, each waiting for the device; where even the
    /// smallest size takes longer (a pass whose time goes to its triangles, not its pixels), the largest share of the
    /// fight's triangles that does not, every draw kept. A fit by halving on short tries finds it; checks as long as
    /// the printed figures then measure it and walk each setting between the largest that held and the smallest that
    /// went over (<see cref="SizeChecks"/>), and the last settings at which every pass held are kept. A busy machine
    /// slows the fight and the bare program alike, so each check after the first is judged against the fight's
    /// sections timed again just before it by <paramref name="timeFight"/>, the first against
    /// <paramref name="fightTimes"/>. A frame at the settings kept is saved at <paramref name="shot"/>.
    /// </summary>
    public static Fit Size(
        SmoothedTarget smoothed,
        FrameLoad load,
        Coverage coverage,
        FrameProfile fightTimes,
        Func<FrameProfile> timeFight,
        string? shot = null
    )
    {
        using var scene = new Scene(smoothed, load);
        var figureFit = new SizeFit(Knobs.Lowest(Smallest), 8f);
        // A shadow pass holds the fight's large casters, buildings and ground among them, and the balls overlap as
        // they grow: they may need to stand far larger than a figure to cover as much of the map.
        var casterFit = new SizeFit(Knobs.Lowest(Smallest), 64f);
        scene.Draw(FramesBeforeTries, new Scales(figureFit.Next, casterFit.Next));
        var (opaque, shadow) = (new double[FramesATry], new double[FramesATry]);
        using (var probe = new FragmentTally())
        {
            for (var i = 0; i < Tries; i++)
            {
                var tried = new Scales(figureFit.Next, casterFit.Next);
                scene.Draw(1, tried, probe);
                // Timed apart from the count, whose queries slow the passes, as the fight's were; a single frame
                // slowed by a busy spell of the machine counts for nothing in the median.
                for (var f = 0; f < FramesATry; f++)
                {
                    var times = new FrameProfile();
                    scene.Draw(1, tried, timing: times);
                    (opaque[f], shadow[f]) = (times.PerFrame("opaque"), times.PerFrame("shadow"));
                }
                figureFit.Tried(tried.Figures, PassWork.Of(probe, "opaque").Timed(Median(opaque)), coverage.Opaque);
                casterFit.Tried(tried.Casters, PassWork.Of(probe, "shadow").Timed(Median(shadow)), coverage.Shadow);
                probe.Reset();
            }
        }
        var walk = new List<string>();
        var (sizes, (counted, timed, fight), held, checks) = SizeChecks.Settle(
            [figureFit.Found, casterFit.Found],
            Checks,
            (sizes, check) =>
            {
                if (check > 1)
                    fightTimes = timeFight();
                var scales = new Scales(sizes[0], sizes[1]);
                scene.Draw(FramesBeforeTries, scales);
                var counted = new FragmentTally();
                scene.Draw(CountedFrames, scales, counted);
                var timed = new FrameProfile();
                scene.Draw(TimedFrames, scales, timing: timed);
                var done = Coverage.Of(counted, timed);
                var limit = new Coverage(
                    coverage.Opaque.Timed(fightTimes.PerFrame("opaque")),
                    coverage.Shadow.Timed(fightTimes.PerFrame("shadow"))
                );
                walk.Add(
                    Invariant(
                        $"check {check}: {scales}: opaque {Against(done.Opaque, limit.Opaque)}; shadow {Against(done.Shadow, limit.Shadow)}"
                    )
                );
                return new SizeChecks.Check<(FragmentTally, FrameProfile, FrameProfile)>(
                    [done.Opaque, done.Shadow],
                    [limit.Opaque, limit.Shadow],
                    (counted, timed, fightTimes)
                );
            },
            dropped => dropped.Item1.Dispose(),
            [Knobs.Lowest(Smallest), Knobs.Lowest(Smallest)]
        );
        var kept = new Scales(sizes[0], sizes[1]);
        if (shot is not null)
            scene.Draw(1, kept, shot: shot);
        return new Fit(kept, scene.Triangles(kept), counted, timed, fight, checks, held, walk);
    }

    /// <summary>A pass's work beside its limit, as a check's line prints it, marked where it went over.</summary>
    private static string Against(PassWork done, PassWork limit) =>
        Invariant(
            $"{done.Passed / 1e6:0.000} of {limit.Passed / 1e6:0.000} M shaded, {done.Tested / 1e6:0.000} of {limit.Tested / 1e6:0.000} M tested, {done.Milliseconds:0.00} of {limit.Milliseconds:0.00} ms{(done.Within(limit) ? "" : ", over")}"
        );

    /// <summary>
    /// The median milliseconds of a frame of the reference scene drawing <paramref name="load"/> with its figures and
    /// shadow casters at <paramref name="scales"/>, after a warm-up. With a <paramref name="fragments"/> tally the
    /// timed frames' passes are counted too, and with a <paramref name="profile"/> they are timed; with a
    /// <paramref name="shot"/> path the last frame is saved there. The world is drawn into the window's own
    /// <paramref name="smoothed"/> target.
    /// </summary>
    public static double Measure(
        SmoothedTarget smoothed,
        FrameLoad load,
        Scales scales,
        int frames = 120,
        FragmentTally? fragments = null,
        FrameProfile? profile = null,
        string? shot = null
    )
    {
        using var scene = new Scene(smoothed, load);
        scene.Draw(WarmUp, scales);
        var times = new List<double>();
        scene.Draw(frames, scales, fragments, profile, shot, times);
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>The bare program's meshes, programs and targets for one load of the fight's.</summary>
    private sealed class Scene : IDisposable
    {
        private readonly SmoothedTarget _smoothed;
        private readonly FrameView _view;
        private readonly int _figures;
        private readonly int _shadowDraws;
        private readonly Mesh _ground;
        private readonly Matrix4x4 _groundPlace;
        private readonly Vector3[] _stands;
        private readonly Mesh _mesh;
        private readonly Mesh _shadowMesh;

        // The fight's triangles that the figures and the shadow casters stand for, shared out over their draws.
        private readonly int _figureTriangles;
        private readonly int _shadowTriangles;
        private readonly Shader _depth;
        private readonly Shader _lit;
        private readonly Material _depthMaterial;
        private readonly Material _litMaterial;

        // Two maps taken in turn, as the fight takes them, so that a frame never draws into the map the last one read.
        private readonly ShadowMap[] _maps;
        private readonly Color _clear;
        private readonly bool _smoothing;
        private int _frame;

        public Scene(SmoothedTarget smoothed, FrameLoad load)
        {
            _smoothed = smoothed;
            _view =
                load.View
                ?? throw new InvalidOperationException("the fight drew nothing to the screen, so it has no framing");
            var draws = Math.Max(1, load.Draws);
            _figures = draws - 1;
            var share = load.Triangles / draws;
            _shadowDraws = load.ShadowDraws;
            var shadowSize = Math.Max(1, load.ShadowMapSize);
            var (low, high) = ReferenceLayout.Ground(_view);
            var size = high - low;
            var (cellsX, cellsZ) = ReferenceLayout.Grid(size, share);
            _ground = Raylib.GenMeshPlane(size.X, size.Y, cellsX, cellsZ);
            _groundPlace = Matrix4x4.Transpose(
                Matrix4x4.CreateTranslation((low.X + high.X) / 2, 0, (low.Y + high.Y) / 2)
            );
            _stands = ReferenceLayout.Stands(_view, Math.Max(_figures, _shadowDraws), _view.ShadowDistance);
            _figureTriangles = Math.Max(0, load.Triangles - _ground.TriangleCount);
            _shadowTriangles = load.ShadowTriangles;
            _mesh = Ball(ReferenceLayout.Share(_figureTriangles, _figures, 0), normals: true);
            // The fight's shadow meshes carry their positions alone into the depth program: so do these.
            _shadowMesh = Ball(ReferenceLayout.Share(_shadowTriangles, _shadowDraws, 0), normals: false);
            _depth = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
            _lit = Raylib.LoadShaderFromMemory(LitVertex, LitFragment);
            // The fight's own kind of map: depth alone, compared as it is read.
            _maps = [new ShadowMap(shadowSize), new ShadowMap(shadowSize)];
            _depthMaterial = Raylib.LoadMaterialDefault();
            _depthMaterial.Shader = _depth;
            _litMaterial = Raylib.LoadMaterialDefault();
            _litMaterial.Shader = _lit;
            var sun = Vector3.Normalize(_view.SunDirection);
            Raylib.SetShaderValue(
                _lit,
                Raylib.GetShaderLocation(_lit, "sunDirection"),
                sun,
                ShaderUniformDataType.Vec3
            );
            Raylib.SetShaderValueMatrix(
                _lit,
                Raylib.GetShaderLocation(_lit, "lightViewProj"),
                Matrix4x4.Transpose(_view.LightViewProj)
            );
            var sky = new Color(
                (byte)Math.Clamp(_view.Horizon.X * 255, 0, 255),
                (byte)Math.Clamp(_view.Horizon.Y * 255, 0, 255),
                (byte)Math.Clamp(_view.Horizon.Z * 255, 0, 255),
                (byte)255
            );
            // The fight's world is drawn smoothed into a target of its own and resolved into the window; so is this,
            // into the same target, which the window keeps at its size: one made and let go for each measure would
            // leave the C allocator placing later blocks of that size in its heap, and the memory figures would show it.
            _smoothing = smoothed.Ensure(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            // A target that paints the sky as it resolves is cleared by the fight to transparent black, and the sky
            // painted later where the world leaves it showing: this clears the same, though its plain resolve then
            // leaves the sky black.
            _clear = _smoothing && smoothed.PaintsSky ? new Color(0, 0, 0, 0) : sky;
        }

        /// <summary>
        /// Draws <paramref name="frames"/> frames at <paramref name="scales"/>, in the fight's order and its sections:
        /// the shadow map cleared and drawn, the world's target bound, then the world cleared, drawn, resolved and
        /// shown. Their passes are counted into
        /// <paramref name="counting"/> and their sections timed into <paramref name="timing"/> when given, the last
        /// frame is saved at <paramref name="shot"/>, and each frame's milliseconds are added to <paramref name="times"/>.
        /// </summary>
        public void Draw(
            int frames,
            Scales scales,
            FragmentTally? counting = null,
            FrameProfile? timing = null,
            string? shot = null,
            List<double>? times = null
        )
        {
            var width = Raylib.GetRenderWidth();
            var height = Raylib.GetRenderHeight();
            for (var f = 0; f < frames; f++, _frame++)
            {
                var map = _maps[_frame % _maps.Length];
                _litMaterial.Maps[1].Texture = map.Texture;
                var started = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                timing?.Begin("shadow clear");
                Rlgl.EnableFramebuffer(map.Id);
                Rlgl.Viewport(0, 0, map.Size, map.Size);
                Rlgl.ColorMask(false, false, false, false);
                // The map holds no colour: its depth alone is cleared, by the fight's own call.
                glDepthMask(1);
                glClear(DepthBufferBit);
                timing?.Begin("shadow");
                // The fight's matrices hold a left-handed world, which turns the library's front faces around.
                Rlgl.SetCullFace(0);
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_view.LightViewProj));
                Rlgl.SetMatrixModelView(Matrix4x4.Identity);
                Rlgl.EnableDepthTest();
                counting?.Begin("shadow");
                var casters = scales.CasterKnobs;
                for (var i = 0; i < _shadowDraws; i++)
                    Raylib.DrawMesh(
                        Kept(_shadowMesh, _shadowTriangles, _shadowDraws, i, casters.Share),
                        _depthMaterial,
                        Place(_stands[i], casters.Size, i, _frame)
                    );
                Rlgl.DrawRenderBatchActive();
                counting?.End();
                Rlgl.ColorMask(true, true, true, true);
                // The fight binds its world's target where it waits for its shadow map, outside its clear.
                timing?.Begin("shadow wait");
                if (_smoothing)
                    _smoothed.Bind();
                else
                    Rlgl.DisableFramebuffer();
                Rlgl.Viewport(0, 0, width, height);
                timing?.Begin("clear");
                Raylib.ClearBackground(_clear);
                Rlgl.DrawRenderBatchActive();
                timing?.Begin("opaque");
                Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_view.Projection));
                Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_view.View));
                Rlgl.EnableDepthTest();
                counting?.Begin("opaque");
                Raylib.DrawMesh(_ground, _litMaterial, _groundPlace);
                var figures = scales.FigureKnobs;
                for (var i = 0; i < _figures; i++)
                    Raylib.DrawMesh(
                        Kept(_mesh, _figureTriangles, _figures, i, figures.Share),
                        _litMaterial,
                        Place(_stands[i], figures.Size, i, _frame)
                    );
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetCullFace(1);
                Rlgl.DisableDepthTest();
                counting?.EndFrame();
                if (_smoothing)
                {
                    timing?.Begin("resolve");
                    _smoothed.Resolve(0, 0, 0, width, height, depth: false);
                }
                if (shot is not null && f == frames - 1)
                    Screenshot.Save(shot);
                timing?.Begin("swap");
                Raylib.EndDrawing();
                timing?.EndFrame();
                times?.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }

        /// <summary>The triangles a frame at <paramref name="scales"/> draws in the opaque pass and the shadow pass.</summary>
        public (int Opaque, int Shadow) Triangles(Scales scales)
        {
            var (opaque, shadow) = (_ground.TriangleCount, 0);
            for (var i = 0; i < _figures; i++)
                opaque += Kept(_mesh, _figureTriangles, _figures, i, scales.FigureKnobs.Share).TriangleCount;
            for (var i = 0; i < _shadowDraws; i++)
                shadow += Kept(_shadowMesh, _shadowTriangles, _shadowDraws, i, scales.CasterKnobs.Share).TriangleCount;
            return (opaque, shadow);
        }

        /// <summary>
        /// Draw <paramref name="i"/>'s part of <paramref name="total"/> triangles over <paramref name="draws"/>, of
        /// which it keeps <paramref name="share"/>: the ball's first triangles, drawn through the same indices.
        /// </summary>
        private static Mesh Kept(Mesh ball, int total, int draws, int i, float share)
        {
            var kept = ball;
            var part = ReferenceLayout.Share(total, draws, i);
            kept.TriangleCount = Math.Clamp((int)MathF.Round(part * share), 1, ball.TriangleCount);
            return kept;
        }

        public void Dispose()
        {
            Raylib.UnloadShader(_depth);
            Raylib.UnloadShader(_lit);
            foreach (var map in _maps)
                map.Dispose();
            Raylib.UnloadMesh(_ground);
            Raylib.UnloadMesh(_mesh);
            Raylib.UnloadMesh(_shadowMesh);
        }
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// A ball a unit across of at least <paramref name="triangles"/> triangles (a draw keeps as many as it stands
    /// for), its vertices shared between the triangles that meet at them and drawn through indices, as the fight's
    /// meshes are; with <paramref name="normals"/> for lighting, or its positions alone.
    /// </summary>
    private static Mesh Ball(int triangles, bool normals)
    {
        // Rings of quads from pole to pole, each cut in two but at the poles: 4 r (r - 1) triangles for r rings
        // around 2 r slices.
        var rings = 3;
        while (rings < 120 && 4 * rings * (rings - 1) < triangles)
            rings++;
        var slices = 2 * rings;
        var mesh = new Mesh((rings + 1) * (slices + 1), 4 * rings * (rings - 1));
        mesh.AllocVertices();
        if (normals)
            mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var facing = normals ? mesh.NormalsAs<Vector3>() : [];
        var indices = mesh.IndicesAs<ushort>();
        for (var r = 0; r <= rings; r++)
        for (var s = 0; s <= slices; s++)
        {
            var (up, around) = (MathF.PI * r / rings, 2 * MathF.PI * s / slices);
            var normal = new Vector3(
                MathF.Sin(up) * MathF.Cos(around),
                MathF.Cos(up),
                MathF.Sin(up) * MathF.Sin(around)
            );
            positions[r * (slices + 1) + s] = normal * 0.5f;
            if (normals)
                facing[r * (slices + 1) + s] = normal;
        }
        var n = 0;
        for (var r = 0; r < rings; r++)
        for (var s = 0; s < slices; s++)
        {
            var (a, b) = ((ushort)(r * (slices + 1) + s), (ushort)((r + 1) * (slices + 1) + s));
            if (r > 0)
                Face(indices, ref n, positions, a, (ushort)(a + 1), b);
            if (r < rings - 1)
                Face(indices, ref n, positions, (ushort)(a + 1), (ushort)(b + 1), b);
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Adds a triangle facing out of the ball: counter-clockwise seen from outside.</summary>
    private static void Face(Span<ushort> indices, ref int n, Span<Vector3> positions, ushort a, ushort b, ushort c)
    {
        var outward = Vector3.Dot(
            Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]),
            positions[a] + positions[b] + positions[c]
        );
        (indices[n], indices[n + 1], indices[n + 2]) = outward >= 0 ? (a, b, c) : (a, c, b);
        n += 3;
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
