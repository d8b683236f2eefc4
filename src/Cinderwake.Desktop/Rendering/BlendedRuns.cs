using System.Numerics;
using Cinderwake.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Gathers see-through items that follow one another in the back-to-front order and would be drawn alike (the
/// same program, lights and material values) into one mesh in world space, drawn at once. Tyre marks, blob shadows
/// and wakes come by the hundred, a dozen triangles each: drawn one by one, each pays a program's uniforms and the
/// device's set-up of a draw, which software GL charges far more for than for their few pixels. Only neighbours in
/// the order are joined, so whatever lies between two of them still blends between them.
/// </summary>
internal sealed class BlendedRuns
{
    /// <summary>Larger items are drawn on their own: copying them every frame would cost more than a draw.</summary>
    public const int MaxItemVertices = 1024;

    private const int MaxRunVertices = ushort.MaxValue;

    private readonly List<Member> _members = [];
    private Look _look;

    /// <summary>The program and the point lights the run under way is drawn with: all its items take, together.</summary>
    private (int Program, int Lights) _drawn;

    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Color[] Colors { get; private set; } = [];
    public Vector2[] Uvs { get; private set; } = [];
    public ushort[] Indices { get; private set; } = [];

    /// <summary>Vertices of the run under way, as many as <see cref="Positions"/> holds of it once merged.</summary>
    public int Vertices { get; private set; }

    /// <summary>
    /// What two items must share to be drawn as one: every value a draw's program is given, and the kind of program
    /// (textured or not) short of what reaches it.
    /// </summary>
    private readonly record struct Look(
        ShaderKind Shader,
        Texture? Texture,
        Vector4 Color,
        Vector3 Emission,
        Vector2 Scale,
        Vector2 Offset,
        bool DoubleSided,
        bool ReceiveShadows,
        int Kind
    )
    {
        public static Look Of(in MeshDraw item, int program)
        {
            var m = item.Material;
            return new Look(
                m.Shader,
                m.MainTexture,
                m.Color,
                m.Emission,
                m.TextureScale,
                m.TextureOffset,
                m.DoubleSided,
                item.ReceiveShadows,
                program & ~Reached
            );
        }
    }

    /// <summary>What draws the items and runs, and tells how each item would be drawn.</summary>
    public interface IDrawer
    {
        /// <summary>The mesh the item is drawn in at the camera's detail.</summary>
        Mesh MeshFor(in MeshDraw item);

        /// <summary>The program the item is drawn with, and the point lights that reach it.</summary>
        (int Program, int Lights) ProgramFor(in MeshDraw item);

        void DrawItem(ref MeshDraw item);

        /// <summary>
        /// Draws the run merged just now, <paramref name="indices"/> indices long, as its first item is drawn but
        /// with <paramref name="program"/> and <paramref name="lights"/>.
        /// </summary>
        void DrawRun(ref MeshDraw first, int indices, int program, int lights);
    }

    /// <summary>
    /// Draws the items at <paramref name="order"/> of <paramref name="list"/> in that order, each neighbour that is
    /// drawn alike joined into a run.
    /// </summary>
    public void Draw(DrawList list, List<(float Distance, int Index)> order, IDrawer drawer)
    {
        Clear();
        foreach (var (_, index) in order)
        {
            ref var item = ref list.Meshes[index];
            var mesh = drawer.MeshFor(item);
            if (!Joinable(item, mesh))
            {
                Flush(list, drawer);
                drawer.DrawItem(ref item);
                continue;
            }
            var (program, lights) = drawer.ProgramFor(item);
            var look = Look.Of(item, program);
            if (!Takes(look, mesh.VertexCount))
                Flush(list, drawer);
            Add(look, index, mesh, item.World, program, lights);
        }
        Flush(list, drawer);
    }

    /// <summary>Draws the run gathered so far, one item as it is, and starts the next.</summary>
    private void Flush(DrawList list, IDrawer drawer)
    {
        if (_members.Count == 0)
            return;
        ref var first = ref list.Meshes[_members[0].Index];
        if (_members.Count == 1)
            drawer.DrawItem(ref first);
        else
            drawer.DrawRun(ref first, Merge(list), _drawn.Program, _drawn.Lights);
        Clear();
    }

    /// <summary>Whether <paramref name="mesh"/>, as <paramref name="item"/> draws it, may be copied into a run.</summary>
    private static bool Joinable(in MeshDraw item, Mesh mesh) =>
        item.Skin is null
        && item.Material.Shader != ShaderKind.Water
        && mesh.VertexCount <= MaxItemVertices
        && item.SubMesh < mesh.SubMeshCount;

    /// <summary>The parts of a program that tell what reaches an item rather than what it is.</summary>
    private const int Reached = LitProgram.Mapped | LitProgram.Fogged | LitProgram.LightBits;

    private bool Takes(in Look look, int vertices) =>
        _members.Count > 0 && look == _look && Vertices + vertices <= MaxRunVertices;

    private void Add(in Look look, int index, Mesh mesh, in Matrix4x4 world, int program, int lights)
    {
        if (_members.Count == 0)
        {
            _look = look;
            _drawn = (0, 0);
        }
        var reaching = _drawn.Lights | lights;
        var reached = (_drawn.Program | program) & (LitProgram.Mapped | LitProgram.Fogged);
        _drawn = (look.Kind | reached | LitProgram.LightsFor(BitOperations.PopCount((uint)reaching)), reaching);
        _members.Add(new Member(index, mesh, world));
        Vertices += mesh.VertexCount;
    }

    private void Clear()
    {
        _members.Clear();
        Vertices = 0;
    }

    /// <summary>
    /// Copies the run's items, in order, into <see cref="Positions"/> and its neighbours, each in world space;
    /// gives the number of indices written.
    /// </summary>
    private int Merge(DrawList list)
    {
        Grow(Vertices, IndexCount(list));
        var vertex = 0;
        var written = 0;
        foreach (var (index, mesh, world) in _members)
        {
            var start = vertex;
            // Normals go through the inverse transpose, so that a stretched item keeps them square to its faces.
            var normalWorld = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
            for (var v = 0; v < mesh.VertexCount; v++, vertex++)
            {
                Positions[vertex] = Vector3.Transform(mesh.Positions[v], world);
                var n = Vector3.TransformNormal(v < mesh.Normals.Length ? mesh.Normals[v] : Vector3.UnitY, normalWorld);
                Normals[vertex] = n == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(n);
                Colors[vertex] = v < mesh.Colors.Length ? GpuMesh.ToColor(mesh.Colors[v]) : Color.White;
                Uvs[vertex] = v < mesh.Uvs.Length ? mesh.Uvs[v] : Vector2.Zero;
            }
            var sub = mesh.GetSubMesh(list.Meshes[index].SubMesh);
            // A mirroring transform turns the winding over; keep fronts in front.
            var flip = world.GetDeterminant() < 0;
            for (var i = 0; i + 2 < sub.IndexCount; i += 3)
            {
                var a = mesh.Indices[sub.IndexStart + i];
                var b = mesh.Indices[sub.IndexStart + i + 1];
                var c = mesh.Indices[sub.IndexStart + i + 2];
                Indices[written++] = (ushort)(start + a);
                Indices[written++] = (ushort)(start + (flip ? c : b));
                Indices[written++] = (ushort)(start + (flip ? b : c));
            }
        }
        return written;
    }

    private int IndexCount(DrawList list)
    {
        var count = 0;
        foreach (var (index, mesh, _) in _members)
            count += mesh.GetSubMesh(list.Meshes[index].SubMesh).IndexCount / 3 * 3;
        return count;
    }

    private void Grow(int vertices, int indices)
    {
        if (Positions.Length < vertices)
        {
            var size = Math.Max(vertices, Positions.Length * 2);
            Positions = new Vector3[size];
            Normals = new Vector3[size];
            Colors = new Color[size];
            Uvs = new Vector2[size];
        }
        if (Indices.Length < indices)
            Indices = new ushort[Math.Max(indices, Indices.Length * 2)];
    }

    private readonly record struct Member(int Index, Mesh Mesh, Matrix4x4 World);
}
