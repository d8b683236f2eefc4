using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private float[] _billboardKeys = new float[256];
    private int[] _billboardOrder = new int[256];
    private readonly RoundSprites _roundSprites = new();
    private readonly Shader _puff = Raylib.LoadShaderFromMemory(ShaderSources.PuffVertex, ShaderSources.PuffFragment);

    /// <summary>
    /// Half a billboard's width in pixels from which its blank corners cost the device more to fill than the four
    /// more triangles that cut them off: below it a billboard is drawn as its plain square.
    /// </summary>
    private const float OctagonFromPixels = 96;

    /// <summary>
    /// Particles: blended ones back to front, then the additive ones, each glow shrunk and the frame's glows dimmed
    /// together to the glare limit, each puff thinned for its size and the frame's puffs together to the veil limit,
    /// so that no effect hides what lies behind it.
    /// </summary>
    private void DrawBillboards(DrawList list, ref CameraDraw camera, in Frustum frustum)
    {
        var count = list.Billboards.Count;
        if (count == 0)
            return;
        if (_billboardKeys.Length < count)
        {
            _billboardKeys = new float[count * 2];
            _billboardOrder = new int[count * 2];
        }
        var visible = 0;
        var glare = 0f;
        var veil = 0f;
        for (var i = 0; i < count; i++)
        {
            ref var b = ref list.Billboards[i];
            if (!Layers.Contains(camera.CullingMask, b.Layer))
                continue;
            var depth = Vector3.Dot(b.Position - camera.Position, camera.Forward);
            if (depth < camera.Near)
                continue;
            if (b.Material.Shader == ShaderKind.Additive)
                glare += GlareLimit.Coverage(
                    GlareLimit.Size(b.Size, depth, camera),
                    depth,
                    b.Color * b.Material.Color,
                    camera
                );
            // Out of view it still counts towards the glare, which dims the glows in view.
            if (!frustum.Intersects(Extent(b)))
                continue;
            if (b.Material.Shader != ShaderKind.Additive)
                veil += VeilLimit.Coverage(b.Size, depth, b.Color.W * b.Material.Color.W, camera);
            _billboardKeys[visible] = -depth;
            _billboardOrder[visible] = i;
            visible++;
        }
        Array.Sort(_billboardKeys, _billboardOrder, 0, visible);
        Matrix4x4.Invert(camera.View, out var cameraToWorld);
        var right = Vector3.Normalize(new Vector3(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13));
        var up = Vector3.Normalize(new Vector3(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var fog = list.Environment.Fog;
        var dimming = GlareLimit.Dimming(glare);
        var thinning = VeilLimit.Thinning(veil);
        foreach (var additive in (ReadOnlySpan<bool>)[false, true])
        {
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            var puffs = false;
            for (var k = 0; k < visible; k++)
            {
                ref var b = ref list.Billboards[_billboardOrder[k]];
                if ((b.Material.Shader == ShaderKind.Additive) != additive)
                    continue;
                var color = Fogged(
                    b.Color * b.Material.Color,
                    Vector3.Distance(b.Position, camera.Position),
                    fog,
                    camera.Fog,
                    additive
                );
                var sprite = b.Material.MainTexture ?? ParticleTexture;
                puffs = DrawPuffs(IsPuff(sprite), puffs);
                var timer = Profile?.Draws;
                timer?.Start();
                if (!additive)
                {
                    var veiling = thinning * VeilLimit.Fade(b.Size, -_billboardKeys[k], camera);
                    Quad(b, right, up, camera.Position, color with { W = color.W * veiling }, sprite, additive);
                }
                else
                {
                    var glow = b;
                    glow.Size = GlareLimit.Size(b.Size, -_billboardKeys[k], camera);
                    Quad(glow, right, up, camera.Position, color with { W = color.W * dimming }, sprite, additive);
                }
                timer?.Stop(Profile!.Current ?? "", "quad", sprite.Name);
            }
            Profile?.Draws?.Start();
            Rlgl.DrawRenderBatchActive();
            Profile?.Draws?.Stop(Profile!.Current ?? "", additive ? "batch additive" : "batch alpha", "");
            DrawPuffs(false, puffs);
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Switches to the puff program for billboards of the particle sprite, or back to the plain textured one for any
    /// other sprite; the quads gathered so far are drawn with the program they were gathered for.
    /// </summary>
    private bool DrawPuffs(bool puff, bool puffing)
    {
        if (puff == puffing)
            return puff;
        if (puff)
            Raylib.BeginShaderMode(_puff);
        else
            Raylib.EndShaderMode();
        return puff;
    }

    /// <summary>
    /// The farthest from its middle, in metres, that a billboard facing the eye can change a pixel, however it is
    /// turned: a round sprite the corners of the octagon or square it is drawn as at its reach for its tint, which the
    /// fog, the glare limit and the veil limit only lower, any other sprite the corners of its square; a glow at the
    /// size the glare limit shrinks it to. 0 when it draws nothing.
    /// </summary>
    private float FacingReach(in BillboardDraw b, in CameraDraw camera, in DetailView detail)
    {
        var additive = b.Material.Shader == ShaderKind.Additive;
        var depth = Vector3.Dot(b.Position - camera.Position, camera.Forward);
        var half = (additive ? GlareLimit.Size(b.Size, depth, camera) : b.Size) * 0.5f;
        var sprite = b.Material.MainTexture ?? ParticleTexture;
        if (!IsRound(sprite))
            return half * RoundSprites.Cut;
        var color = b.Color * b.Material.Color;
        if (!additive)
            color.W *= VeilLimit.Fade(b.Size, depth, camera);
        var c = GpuMesh.ToColor(color);
        var reach = SpriteReach(sprite, additive ? AddedStrength(c) : c.A);
        if (reach <= 0)
            return 0;
        var halfPixels = half * detail.PixelsPerMetreAt(b.Position);
        reach = RoundSprites.Widened(reach, halfPixels);
        // Past its reach a billboard still nudges a pixel by a step at most, as far as the corners it is drawn with;
        // a round sprite is blank past its whole octagon.
        var corners = reach * (DrawnAsOctagon(halfPixels, reach) ? OctagonFarthest : RoundSprites.Cut);
        return half * MathF.Min(corners, OctagonFarthest);
    }

    private static bool DrawnAsOctagon(float halfPixels, float reach) => halfPixels * reach >= OctagonFromPixels;

    /// <summary>Billboards of the particle sprite are drawn by the puff program, which works its curve out at each pixel.</summary>
    private bool IsPuff(Texture sprite) => ReferenceEquals(sprite, ParticleTexture);

    private bool IsRound(Texture sprite) => IsPuff(sprite) || _roundSprites.IsRound(sprite);

    /// <summary>
    /// How far out from the middle, in half-widths, a billboard of <paramref name="sprite"/> adding at most
    /// <paramref name="strength"/> to a pixel is drawn: as far as it moves a pixel by more than one step, a puff by
    /// its curve, any other round sprite by a filtered lookup of it; any other sprite to its edge.
    /// </summary>
    private float SpriteReach(Texture sprite, byte strength)
    {
        var seen = RoundSprites.BeyondAStep(strength);
        if (IsPuff(sprite))
            return PuffCurve.Reach(seen);
        return _roundSprites.IsRound(sprite) ? _roundSprites.Reach(sprite, seen) : 1;
    }

    /// <summary>How far the corners of a round sprite's whole octagon lie from its middle, in half-widths.</summary>
    private static readonly float OctagonFarthest = MathF.Sqrt(1 + (RoundSprites.Cut - 1) * (RoundSprites.Cut - 1));

    /// <summary>A box around everything a billboard can cover, however it is turned.</summary>
    private static Bounds Extent(in BillboardDraw b)
    {
        var reach = b.Size * MathF.Sqrt(0.5f);
        if (b.Stretch != Vector3.Zero)
            reach = b.Size + b.Stretch.Length() * 0.5f;
        return new Bounds(b.Position, new Vector3(reach));
    }

    private void Quad(
        in BillboardDraw b,
        Vector3 right,
        Vector3 up,
        Vector3 eye,
        Vector4 color,
        Texture sprite,
        bool additive
    )
    {
        var c = GpuMesh.ToColor(color);
        var strength = additive ? AddedStrength(c) : c.A;
        // Nothing shows of a billboard that fades to no alpha, in either blend, or of a glow that adds no light.
        if (strength == 0)
            return;
        var half = b.Size * 0.5f;
        Vector3 axisX,
            axisY;
        if (b.Stretch != Vector3.Zero)
        {
            // Sparks: long along their motion, thin across it, still facing the camera.
            var along = b.Stretch;
            var across = Vector3.Cross(along, b.Position - eye);
            across = across == Vector3.Zero ? right : Vector3.Normalize(across);
            axisY = along * 0.5f + Vector3.Normalize(along) * half;
            axisX = across * half;
        }
        else
        {
            var (sin, cos) = MathF.SinCos(b.Rotation * MathF.PI / 180);
            axisX = (right * cos + up * sin) * half;
            axisY = (up * cos - right * sin) * half;
        }
        var round = IsRound(sprite);
        var reach = SpriteReach(sprite, strength);
        if (reach <= 0)
            return;
        var pixels = _detail.PixelsPerMetreAt(b.Position);
        reach = RoundSprites.Widened(reach, MathF.Min(axisX.Length(), axisY.Length()) * pixels);
        Rlgl.SetTexture(Textures.Get(sprite).Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        if (round && DrawnAsOctagon(MathF.Sqrt(axisX.Length() * axisY.Length()) * pixels, reach))
            Octagon(b.Position, axisX, axisY, reach);
        else
            Square(b.Position, axisX, axisY, reach);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The billboard's square shrunk about its middle to <paramref name="reach"/> of its size, the texture staying
    /// where it was.
    /// </summary>
    private static void Square(Vector3 centre, Vector3 axisX, Vector3 axisY, float reach) =>
        OctagonQuad(centre, axisX, axisY, (-reach, -reach), (reach, -reach), (reach, reach), (-reach, reach));

    /// <summary>
    /// A glow adds the sprite's colour times its alpha times the tint, so the tint's alpha times its brightest
    /// channel (rounded up) bounds what it can add to a pixel, as alpha alone does for a blended billboard.
    /// </summary>
    private static byte AddedStrength(Color c)
    {
        var brightest = Math.Max(c.R, Math.Max(c.G, c.B));
        return (byte)((c.A * brightest + 254) / 255);
    }

    /// <summary>
    /// The billboard's square with its blank corners cut off: a middle band and the two trapezoids above and below
    /// it, so that it stays in quads; shrunk about its middle to <paramref name="reach"/> of its size, the texture
    /// staying where it was.
    /// </summary>
    private static void Octagon(Vector3 centre, Vector3 axisX, Vector3 axisY, float reach)
    {
        var edge = (RoundSprites.Cut - 1) * reach;
        var r = reach;
        OctagonQuad(centre, axisX, axisY, (-r, -edge), (r, -edge), (r, edge), (-r, edge));
        OctagonQuad(centre, axisX, axisY, (-r, edge), (r, edge), (edge, r), (-edge, r));
        OctagonQuad(centre, axisX, axisY, (-edge, -r), (edge, -r), (r, -edge), (-r, -edge));
    }

    private static void OctagonQuad(
        Vector3 centre,
        Vector3 axisX,
        Vector3 axisY,
        (float X, float Y) a,
        (float X, float Y) b,
        (float X, float Y) c,
        (float X, float Y) d
    )
    {
        OctagonCorner(centre, axisX, axisY, a);
        OctagonCorner(centre, axisX, axisY, b);
        OctagonCorner(centre, axisX, axisY, c);
        OctagonCorner(centre, axisX, axisY, d);
    }

    /// <summary>A corner at (x, y) from -1 to 1 across the square, with its texture position to match.</summary>
    private static void OctagonCorner(Vector3 centre, Vector3 axisX, Vector3 axisY, (float X, float Y) p) =>
        Vertex(centre + axisX * p.X + axisY * p.Y, (p.X + 1) * 0.5f, (1 - p.Y) * 0.5f);

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Vector4 Fogged(Vector4 color, float distance, FogSettings fog, bool cameraFog, bool additive)
    {
        if (!fog.Enabled || !cameraFog)
            return color;
        var f = Math.Clamp((distance - fog.Start) / MathF.Max(fog.End - fog.Start, 0.001f), 0, 1);
        if (additive)
            return new Vector4(new Vector3(color.X, color.Y, color.Z) * (1 - f), color.W);
        var rgb = Vector3.Lerp(new Vector3(color.X, color.Y, color.Z), fog.Color, f);
        return new Vector4(rgb, color.W);
    }

    /// <summary>Lines and trails: strips turned to face the camera along their length.</summary>
    private void DrawRibbons(DrawList list, ref CameraDraw camera)
    {
        if (list.Ribbons.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var fog = list.Environment.Fog;
        for (var r = 0; r < list.Ribbons.Count; r++)
        {
            ref var ribbon = ref list.Ribbons[r];
            if (!Layers.Contains(camera.CullingMask, ribbon.Layer) || ribbon.Count < 2)
                continue;
            var additive = ribbon.Material.Shader == ShaderKind.Additive;
            Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            var texture = Textures.Get(ribbon.Material.MainTexture ?? Texture.White);
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (var i = 0; i + 1 < ribbon.Count; i++)
            {
                var a = list.RibbonPoints[ribbon.First + i];
                var b = list.RibbonPoints[ribbon.First + i + 1];
                var (a0, a1) = Edge(list, ribbon, i, camera.Position);
                var (b0, b1) = Edge(list, ribbon, i + 1, camera.Position);
                var ca = RibbonColor(a.Color * ribbon.Material.Color, a.Position, camera, fog, additive);
                var cb = RibbonColor(b.Color * ribbon.Material.Color, b.Position, camera, fog, additive);
                var ua = (float)i / (ribbon.Count - 1);
                var ub = (float)(i + 1) / (ribbon.Count - 1);
                Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
                Vertex(a0, ua, 1);
                Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
                Vertex(b0, ub, 1);
                Vertex(b1, ub, 0);
                Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
                Vertex(a1, ua, 0);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // The trails go to the device together, in their order: a change of blend sends what came before it, and
        // a change of texture starts another draw of the same batch.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A trail's colour at a point: fogged with its distance, and faded out near the eye.</summary>
    private static Color RibbonColor(Vector4 color, Vector3 at, in CameraDraw camera, FogSettings fog, bool additive)
    {
        var distance = Vector3.Distance(at, camera.Position);
        var fogged = Fogged(color, distance, fog, camera.Fog, additive);
        return GpuMesh.ToColor(fogged with { W = fogged.W * VeilLimit.TrailFade(distance) });
    }

    private static (Vector3, Vector3) Edge(DrawList list, in RibbonDraw ribbon, int i, Vector3 eye)
    {
        var point = list.RibbonPoints[ribbon.First + i];
        var previous = list.RibbonPoints[ribbon.First + Math.Max(0, i - 1)].Position;
        var next = list.RibbonPoints[ribbon.First + Math.Min(ribbon.Count - 1, i + 1)].Position;
        var along = next - previous;
        var side = Vector3.Cross(along, point.Position - eye);
        side = side.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(side);
        side *= point.Width * 0.5f;
        return (point.Position - side, point.Position + side);
    }
}
