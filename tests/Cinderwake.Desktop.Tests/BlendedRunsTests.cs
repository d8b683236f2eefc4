using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class BlendedRunsTests
{
    private static readonly Vector4 Mark = new(0.18f, 0.17f, 0.19f, 0.7f);

    /// <summary>A flat see-through strip of two triangles facing up, as a tyre mark lies on the road.</summary>
    private static readonly Mesh Strip = new("strip")
    {
        Positions = [new(-0.1f, 0, -0.5f), new(0.1f, 0, -0.5f), new(-0.1f, 0, 0.5f), new(0.1f, 0, 0.5f)],
        Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        Colors = [Mark, Mark, Mark, Mark],
        Indices = [0, 2, 1, 1, 2, 3],
    };

    /// <summary>Each mark with a material of its own, as every laid mark gets one, alike in every value.</summary>
    private static MeshDraw Item(Vector3 at, Mesh? mesh = null) =>
        new()
        {
            Mesh = mesh ?? Strip,
            Material = new Material("m_track"),
            World = Matrix4x4.CreateTranslation(at),
            ReceiveShadows = true,
        };

    private static DrawList List(params MeshDraw[] items)
    {
        var list = new DrawList();
        foreach (var item in items)
            list.Meshes.Add(item);
        return list;
    }

    private static List<(float, int)> InOrder(DrawList list) =>
        [.. Enumerable.Range(0, list.Meshes.Count).Select(i => (0f, i))];

    /// <summary>Records what would be drawn; the program and lights of each item are given by its place.</summary>
    private sealed class Drawer(BlendedRuns runs, Func<int, (int, int)>? programs = null) : BlendedRuns.IDrawer
    {
        public readonly List<string> Draws = [];
        public readonly List<Vector3[]> RunPositions = [];
        public readonly List<Vector3[]> RunNormals = [];
        public readonly List<ushort[]> RunIndices = [];
        public readonly List<(int Program, int Lights)> RunPrograms = [];

        public Mesh MeshFor(in MeshDraw item) => item.Mesh;

        public (int Program, int Lights) ProgramFor(in MeshDraw item) =>
            programs?.Invoke((int)item.World.Translation.X) ?? (0, 0);

        public void DrawItem(ref MeshDraw item) => Draws.Add($"item {item.World.Translation.X}");

        public void DrawRun(ref MeshDraw first, int indices, int program, int lights)
        {
            RunPrograms.Add((program, lights));
            Draws.Add($"run from {first.World.Translation.X}, {indices / 6} items");
            RunPositions.Add(runs.Positions[..runs.Vertices]);
            RunNormals.Add(runs.Normals[..runs.Vertices]);
            RunIndices.Add(runs.Indices[..indices]);
        }
    }

    [Fact]
    public void HundredsOfLittleSeeThroughItemsDrawnAlikeCostOneDraw_EachInWorldSpaceInItsOrder()
    {
        var list = List([.. Enumerable.Range(0, 400).Select(i => Item(new Vector3(i, 0, 2 * i)))]);
        var runs = new BlendedRuns();
        var drawer = new Drawer(runs);

        runs.Draw(list, InOrder(list), drawer);

        Assert.Equal(["run from 0, 400 items"], drawer.Draws);
        var positions = drawer.RunPositions[0];
        var indices = drawer.RunIndices[0];
        Assert.Equal(1600, positions.Length);
        for (var i = 0; i < 400; i++)
        {
            Assert.Equal(new Vector3(i - 0.1f, 0, 2 * i - 0.5f), positions[4 * i]);
            Assert.Equal(
                Enumerable.Range(0, 6).Select(k => (ushort)(4 * i + Strip.Indices[k])),
                indices[(6 * i)..(6 * i + 6)]
            );
        }
        // The same frame again reuses what it merged into, and draws the same.
        runs.Draw(list, InOrder(list), drawer);
        Assert.Equal(["run from 0, 400 items", "run from 0, 400 items"], drawer.Draws);
        Assert.Equal(positions, drawer.RunPositions[1]);
    }

    public static TheoryData<string, Action<MeshDraw[]>> Breaks() =>
        new()
        {
            { "another colour", items => items[2].Material.Color = new Vector4(1, 1, 1, 0.4f) },
            { "a texture", items => items[2].Material.MainTexture = new Texture("tread", 2, 2) },
            { "another shader", items => items[2].Material.Shader = ShaderKind.Unlit },
            { "both sides drawn", items => items[2].Material.DoubleSided = true },
            { "no shadows taken", items => items[2].ReceiveShadows = false },
            { "a glow", items => items[2].Material.Emission = Vector3.One },
            { "its texture moved", items => items[2].Material.TextureOffset = Vector2.One },
            { "posed by bones", items => items[2].Skin = [Matrix4x4.Identity] },
            { "too large to copy", items => items[2].Mesh = Large },
        };

    private static readonly Mesh Large = new("large")
    {
        Positions = new Vector3[BlendedRuns.MaxItemVertices + 1],
        Colors = [.. Enumerable.Repeat(Mark, BlendedRuns.MaxItemVertices + 1)],
        Indices = [0, 1, 2],
    };

    /// <summary>
    /// An item between two runs that is not drawn like them keeps its place in the order: what lies behind it is
    /// drawn before it and what lies in front of it after.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breaks))]
    public void AnItemDrawnOtherwiseIsDrawnOnItsOwnBetweenTheRunsBeforeAndAfterIt(
        string differs,
        Action<MeshDraw[]> change
    )
    {
        var items = Enumerable.Range(0, 5).Select(i => Item(new Vector3(i, 0, 0))).ToArray();
        change(items);
        var list = List(items);
        var runs = new BlendedRuns();
        var drawer = new Drawer(runs);

        runs.Draw(list, InOrder(list), drawer);

        Assert.True(
            drawer.Draws.SequenceEqual(["run from 0, 2 items", "item 2", "run from 3, 2 items"]),
            $"{differs}: {string.Join("; ", drawer.Draws)}"
        );
    }

    /// <summary>
    /// A light adds nothing past its range, the fog nothing nearer than where it starts and the map nothing beside
    /// it: a road's marks that some of these reach and others do not stay one run, drawn with all that any of them
    /// takes, while a textured item among them is drawn apart.
    /// </summary>
    [Fact]
    public void MarksReachedByDifferentLightsTheFogOrTheMapStayOneRunDrawnWithAllOfThem()
    {
        // Marks 0-1 out in the open, 2 in the fog and on the map, 3 in a lamp's reach, 4 in another's, 5 textured.
        var items = Enumerable.Range(0, 8).Select(i => Item(new Vector3(i, 0, 0))).ToArray();
        items[5].Material.MainTexture = new Texture("tread", 2, 2);
        var list = List(items);
        var runs = new BlendedRuns();
        var drawer = new Drawer(
            runs,
            i =>
                i switch
                {
                    2 => (LitProgram.Fogged | LitProgram.Mapped, 0),
                    3 => (LitProgram.TwoLights, 0b0001),
                    4 => (LitProgram.Fogged | LitProgram.TwoLights, 0b0100),
                    5 => (LitProgram.Textured, 0),
                    6 => (LitProgram.FourLights, 0b1110),
                    _ => (0, 0),
                }
        );

        runs.Draw(list, InOrder(list), drawer);

        Assert.Equal(["run from 0, 5 items", "item 5", "run from 6, 2 items"], drawer.Draws);
        Assert.Equal(
            [(LitProgram.Fogged | LitProgram.Mapped | LitProgram.TwoLights, 0b0101), (LitProgram.FourLights, 0b1110)],
            drawer.RunPrograms
        );
    }

    [Fact]
    public void AMirroredItemKeepsItsFrontsInFront_AndAStretchedOneKeepsItsNormalsSquareToItsFaces()
    {
        var slope = new Mesh("slope")
        {
            Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ],
            Normals = Enumerable.Repeat(Vector3.Normalize(new Vector3(1, 1, 0)), 3).ToArray(),
            Colors = [Mark, Mark, Mark],
            Indices = [0, 2, 1],
        };
        var mirrored = Item(Vector3.Zero, slope) with { World = Matrix4x4.CreateScale(-1, 1, 1) };
        var stretched = Item(Vector3.Zero, slope) with { World = Matrix4x4.CreateScale(4, 1, 1) };
        var list = List(mirrored, stretched);
        var runs = new BlendedRuns();
        var drawer = new Drawer(runs);

        runs.Draw(list, InOrder(list), drawer);

        Assert.Equal([0, 1, 2, 3, 5, 4], drawer.RunIndices[0]);
        // A face rising one in four along x now: its normal leans back towards up.
        var normal = drawer.RunNormals[0][3];
        Assert.Equal(Vector3.Normalize(new Vector3(0.25f, 1, 0)).X, normal.X, 5);
        Assert.Equal(Vector3.Normalize(new Vector3(0.25f, 1, 0)).Y, normal.Y, 5);
    }

    [Fact]
    public void ARunTooLargeForShortIndicesGoesOnInANewRun()
    {
        var list = List([.. Enumerable.Range(0, 20000).Select(i => Item(new Vector3(i, 0, 0)))]);
        var runs = new BlendedRuns();
        var drawer = new Drawer(runs);

        runs.Draw(list, InOrder(list), drawer);

        Assert.Equal(["run from 0, 16383 items", "run from 16383, 3617 items"], drawer.Draws);
        Assert.Equal(65531, drawer.RunIndices[0].Max());
    }
}
