using System.Buffers;
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The shadow map only needs where a corner is, yet a flat-shaded model repeats every place for each face that
/// meets there, with that face's normal and colour: about two corners a triangle. Drawn through indices that point
/// every repeat at the first corner with the same place, the depth program moves each place once, and the map comes
/// out the same bit for bit, since the same triangles reach it from the same numbers in the same order.
/// </summary>
internal static unsafe class ShadowCorners
{
    private const int PositionSlot = 0;
    private const int FloatType = 0x1406;

    /// <summary>
    /// For each vertex, the first vertex with exactly the same position bits and bone weights (itself when it is
    /// the first); null when no two share a place. Posed on the processor, such corners still land on one place.
    /// </summary>
    public static int[]? FirstOfPlace(Engine.Rendering.Mesh mesh)
    {
        var count = mesh.VertexCount;
        var positions = mesh.Positions;
        var weights = mesh.BoneWeights.Length == count ? mesh.BoneWeights : null;
        // Open addressing over a table at most half full: the first corner of each place, or -1.
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2, count * 2));
        var mask = size - 1;
        var table = ArrayPool<int>.Shared.Rent(size);
        Array.Fill(table, -1, 0, size);
        var map = new int[count];
        var shared = false;
        for (var v = 0; v < count; v++)
        {
            var slot = (int)Hash(positions[v]) & mask;
            map[v] = v;
            while (table[slot] >= 0)
            {
                var first = table[slot];
                if (SamePlace(positions[first], positions[v]) && (weights is null || weights[first] == weights[v]))
                {
                    map[v] = first;
                    shared = true;
                    break;
                }
                slot = (slot + 1) & mask;
            }
            if (map[v] == v)
                table[slot] = v;
        }
        ArrayPool<int>.Shared.Return(table);
        return shared ? map : null;
    }

    private static bool SamePlace(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static uint Hash(Vector3 p)
    {
        var h =
            (uint)BitConverter.SingleToInt32Bits(p.X) * 0x9E3779B1u
            ^ (uint)BitConverter.SingleToInt32Bits(p.Y) * 0x85EBCA77u
            ^ (uint)BitConverter.SingleToInt32Bits(p.Z) * 0xC2B2AE3Du;
        return h ^ (h >> 15);
    }

    /// <summary>
    /// The shadow part of an uploaded <paramref name="part"/> drawing <paramref name="indices"/>: its own vertex
    /// array over the part's position buffer, with the welded indices; the part itself when nothing welds.
    /// </summary>
    public static RlMesh Upload(RlMesh part, ReadOnlySpan<int> indices, int[]? firstOfPlace)
    {
        if (firstOfPlace is null || !Welds(indices, firstOfPlace))
            return part;
        var welded = new ushort[indices.Length];
        for (var i = 0; i < indices.Length; i++)
            welded[i] = (ushort)firstOfPlace[indices[i]];
        var shadow = part;
        shadow.VaoId = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(shadow.VaoId);
        Rlgl.EnableVertexBuffer(part.VboId[PositionSlot]);
        Rlgl.SetVertexAttribute(PositionSlot, 3, FloatType, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        fixed (ushort* data = welded)
            shadow.VboId = IdHolder(Rlgl.LoadVertexBufferElement(data, welded.Length * sizeof(ushort), false));
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        return shadow;
    }

    public static void Unload(RlMesh shadow)
    {
        Rlgl.UnloadVertexArray(shadow.VaoId);
        Rlgl.UnloadVertexBuffer(shadow.VboId[0]);
        Raylib.MemFree(shadow.VboId);
    }

    private static bool Welds(ReadOnlySpan<int> indices, int[] firstOfPlace)
    {
        foreach (var index in indices)
            if (firstOfPlace[index] != index)
                return true;
        return false;
    }

    /// <summary>The shadow part's own buffer list: only its index buffer, which it owns.</summary>
    private static uint* IdHolder(uint id)
    {
        var ids = (uint*)Raylib.MemAlloc(sizeof(uint));
        ids[0] = id;
        return ids;
    }
}
