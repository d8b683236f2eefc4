using System.Numerics;

namespace Cinderwake.Content.Models.Kit;

public sealed partial class MeshKit
{
    /// <summary>
    /// The sides a round shape keeps at low detail: four of up to six, otherwise about two thirds but at least six,
    /// and always an even number, so that a shape on the middle of a figure stays the same left and right.
    /// </summary>
    private int SidesFor(int sides) =>
        !LowDetail || sides <= 4 ? sides
        : sides <= 6 ? 4
        : Math.Max(6, 2 * (int)MathF.Round(sides * 0.35f));

    private int Fewer(int count, int least) =>
        LowDetail && count > least ? Math.Max(least, (count + 1) / 2 + 1) : count;

    /// <summary>
    /// A box of half extents <paramref name="half"/> around the placed origin, its edges cut by
    /// <paramref name="bevel"/>; the top is scaled by <paramref name="taper"/> in x and <paramref name="taperZ"/> in z
    /// (both 1: straight sides).
    /// </summary>
    public MeshKit Box(
        Vector3 half,
        Vector4 color,
        in Matrix4x4 place,
        float bevel = 0,
        float taper = 1,
        float taperZ = float.NaN
    )
    {
        if (float.IsNaN(taperZ))
            taperZ = taper;
        if (LowDetail)
        {
            // Square edges stand out further than cut ones; the faces are drawn a little inside, so that the box
            // fills as much as the bevelled one.
            half -= new Vector3(SquareInset(half, bevel));
            bevel = 0;
        }
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.9f);
        Vector3 Point(Vector3 signs, int pushed)
        {
            var p = new Vector3(
                signs.X * (pushed == 0 ? half.X : half.X - bevel),
                signs.Y * (pushed == 1 ? half.Y : half.Y - bevel),
                signs.Z * (pushed == 2 ? half.Z : half.Z - bevel)
            );
            var t = half.Y > 0 ? (p.Y + half.Y) / (2 * half.Y) : 0;
            return new Vector3(p.X * (1 + (taper - 1) * t), p.Y, p.Z * (1 + (taperZ - 1) * t));
        }
        static Vector3 Signs(int axis, float s, int b, float sb, int c, float sc)
        {
            Span<float> v = stackalloc float[3];
            v[axis] = s;
            v[b] = sb;
            v[c] = sc;
            return new Vector3(v[0], v[1], v[2]);
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var axis = 0; axis < 3; axis++)
        {
            var b = (axis + 1) % 3;
            var c = (axis + 2) % 3;
            foreach (var s in (ReadOnlySpan<float>)[-1, 1])
            {
                quad[0] = Point(Signs(axis, s, b, -1, c, -1), axis);
                quad[1] = Point(Signs(axis, s, b, 1, c, -1), axis);
                quad[2] = Point(Signs(axis, s, b, 1, c, 1), axis);
                quad[3] = Point(Signs(axis, s, b, -1, c, 1), axis);
                Polygon(quad, color, place, Centroid(quad));
            }
            if (bevel <= 0)
                continue;
            // Edges running along this axis, one for each pair of signs of the other two.
            foreach (var sb in (ReadOnlySpan<float>)[-1, 1])
            foreach (var sc in (ReadOnlySpan<float>)[-1, 1])
            {
                quad[0] = Point(Signs(axis, -1, b, sb, c, sc), b);
                quad[1] = Point(Signs(axis, 1, b, sb, c, sc), b);
                quad[2] = Point(Signs(axis, 1, b, sb, c, sc), c);
                quad[3] = Point(Signs(axis, -1, b, sb, c, sc), c);
                Polygon(quad, color, place, Centroid(quad));
            }
        }
        if (bevel <= 0)
            return this;
        Span<Vector3> tri = stackalloc Vector3[3];
        foreach (var sx in (ReadOnlySpan<float>)[-1, 1])
        foreach (var sy in (ReadOnlySpan<float>)[-1, 1])
        foreach (var sz in (ReadOnlySpan<float>)[-1, 1])
        {
            var signs = new Vector3(sx, sy, sz);
            tri[0] = Point(signs, 0);
            tri[1] = Point(signs, 1);
            tri[2] = Point(signs, 2);
            Polygon(tri, color, place, Centroid(tri));
        }
        return this;
    }

    /// <summary>How far inside the faces of a square box go to enclose as much as the box bevelled by <paramref name="bevel"/>.</summary>
    private static float SquareInset(Vector3 half, float bevel)
    {
        if (bevel <= 0)
            return 0;
        var inner = half - new Vector3(bevel);
        var bevelled =
            8 * half.X * half.Y * half.Z
            - 4 * bevel * bevel * (inner.X + inner.Y + inner.Z)
            - 20f / 3f * bevel * bevel * bevel;
        // The enclosed volume falls as the faces come in: halve the range until it matches.
        float low = 0,
            high = bevel;
        for (var i = 0; i < 16; i++)
        {
            var inset = (low + high) / 2;
            if (8 * (half.X - inset) * (half.Y - inset) * (half.Z - inset) > bevelled)
                low = inset;
            else
                high = inset;
        }
        return (low + high) / 2;
    }

    /// <summary>
    /// A solid of revolution about the placed y axis: <paramref name="profile"/> is (radius, height) from bottom to
    /// top; a first or last radius above 0 is closed by a flat cap.
    /// </summary>
    public MeshKit Lathe(
        ReadOnlySpan<Vector2> profile,
        int sides,
        Vector4 color,
        in Matrix4x4 place,
        float startAngle = 0
    )
    {
        if (profile.Length < 2 || sides < 3)
            return this;
        var fewer = SidesFor(sides);
        // Fewer sides cut further inside the circle; widening the rings keeps the cross-section's area.
        var widen =
            fewer == sides
                ? 1
                : MathF.Sqrt(sides * MathF.Sin(MathF.Tau / sides) / (fewer * MathF.Sin(MathF.Tau / fewer)));
        sides = fewer;
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var p0 = profile[i];
            var p1 = profile[i + 1];
            var dr = p1.X - p0.X;
            var dy = p1.Y - p0.Y;
            for (var j = 0; j < sides; j++)
            {
                var a0 = startAngle + MathF.Tau * j / sides;
                var a1 = startAngle + MathF.Tau * (j + 1) / sides;
                var mid = (a0 + a1) / 2;
                var radial = new Vector3(MathF.Cos(mid), 0, MathF.Sin(mid));
                var outward = radial * dy - Vector3.UnitY * dr;
                quad[0] = Ring(p0, a0);
                quad[1] = Ring(p0, a1);
                quad[2] = Ring(p1, a1);
                quad[3] = Ring(p1, a0);
                if (p0.X < 1e-5f)
                    Polygon([quad[0], quad[2], quad[3]], color, place, outward);
                else if (p1.X < 1e-5f)
                    Polygon(quad[..3], color, place, outward);
                else
                    Polygon(quad, color, place, outward);
            }
        }
        Span<Vector3> cap = sides <= 32 ? stackalloc Vector3[sides] : new Vector3[sides];
        foreach (var (p, up) in (ReadOnlySpan<(Vector2, float)>)[(profile[0], -1f), (profile[^1], 1f)])
        {
            if (p.X <= 1e-5f)
                continue;
            for (var j = 0; j < sides; j++)
                cap[j] = Ring(p, startAngle + MathF.Tau * j / sides);
            Polygon(cap, color, place, Vector3.UnitY * up);
        }
        return this;

        Vector3 Ring(Vector2 p, float angle) =>
            new(p.X * widen * MathF.Cos(angle), p.Y, p.X * widen * MathF.Sin(angle));
    }

    /// <summary>
    /// A flat rectangle of half extents <paramref name="half"/> (x, z) on the placed ground plane, its one face turned
    /// up the placed y axis: a mark, a wake or a patch of foam lying on a surface, whose thickness no camera sees, is
    /// drawn with four corners and two triangles.
    /// </summary>
    public MeshKit Flat(Vector2 half, Vector4 color, in Matrix4x4 place) =>
        Polygon(
            [new(-half.X, 0, -half.Y), new(half.X, 0, -half.Y), new(half.X, 0, half.Y), new(-half.X, 0, half.Y)],
            color,
            place,
            Vector3.UnitY
        );

    /// <summary>A flat disc of <paramref name="sides"/> corners on the placed ground plane, its one face turned up.</summary>
    public MeshKit FlatDisc(float radius, int sides, Vector4 color, in Matrix4x4 place)
    {
        sides = Math.Max(3, SidesFor(sides));
        Span<Vector3> rim = sides <= 32 ? stackalloc Vector3[sides] : new Vector3[sides];
        for (var j = 0; j < sides; j++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * j / sides);
            rim[j] = new Vector3(radius * cos, 0, radius * sin);
        }
        return Polygon(rim, color, place, Vector3.UnitY);
    }

    /// <summary>A cylinder of <paramref name="sides"/> sides standing on the placed origin.</summary>
    public MeshKit Cylinder(
        float radius,
        float height,
        int sides,
        Vector4 color,
        in Matrix4x4 place,
        float topRadius = -1
    ) => Lathe([new(radius, 0), new(topRadius < 0 ? radius : topRadius, height)], sides, color, place);

    /// <summary>A low-poly ball.</summary>
    public MeshKit Ball(float radius, Vector4 color, in Matrix4x4 place, int sides = 8, int rings = 5)
    {
        rings = Fewer(rings, 3);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        profile[0].X = 0;
        profile[^1].X = 0;
        return Lathe(profile, sides, color, place);
    }

    /// <summary>
    /// A tapered limb from <paramref name="from"/> to <paramref name="to"/> (points in the placed space), radius
    /// <paramref name="radiusFrom"/> to <paramref name="radiusTo"/>, its cross-section squashed by <paramref name="flat"/> across.
    /// </summary>
    public MeshKit Limb(
        Vector3 from,
        Vector3 to,
        float radiusFrom,
        float radiusTo,
        Vector4 color,
        in Matrix4x4 place,
        int sides = 6,
        float flat = 1
    )
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-5f)
            return this;
        var rotation = Engine.Maths.Rotation.FromTo(Vector3.UnitY, axis / length);
        var frame =
            Matrix4x4.CreateScale(1, 1, flat)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(from)
            * place;
        // Far off, a straight taper with corners to the sides keeps the limb's width as seen from the front.
        if (LowDetail)
            return Lathe([new(radiusFrom, 0), new(radiusTo, length)], sides, color, frame);
        var cut = MathF.Min(radiusFrom, radiusTo) * 0.35f;
        return Lathe(
            [
                new(radiusFrom * 0.7f, 0),
                new(radiusFrom, cut),
                new(radiusTo, length - cut),
                new(radiusTo * 0.7f, length),
            ],
            sides,
            color,
            frame,
            MathF.PI / sides
        );
    }

    /// <summary>
    /// A flat outline (x, y; any simple polygon, also concave) extruded <paramref name="depth"/> along z, centred on
    /// z = 0: the silhouettes of guns, stocks and fins.
    /// </summary>
    public MeshKit Extrude(ReadOnlySpan<Vector2> outline, float depth, Vector4 color, in Matrix4x4 place)
    {
        if (outline.Length < 3)
            return this;
        var points = outline.ToArray();
        if (SignedArea(points) < 0)
            Array.Reverse(points);
        var half = depth / 2;
        foreach (var (a, b, c) in EarClip(points))
        {
            Polygon([V(points[a], half), V(points[b], half), V(points[c], half)], color, place, Vector3.UnitZ);
            Polygon([V(points[a], -half), V(points[b], -half), V(points[c], -half)], color, place, -Vector3.UnitZ);
        }
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Length];
            var edge = q - p;
            var outward = new Vector3(edge.Y, -edge.X, 0);
            Polygon([V(p, -half), V(q, -half), V(q, half), V(p, half)], color, place, outward);
        }
        return this;

        static Vector3 V(Vector2 p, float z) => new(p.X, p.Y, z);
    }

    private static Vector3 Centroid(ReadOnlySpan<Vector3> points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
            sum += p;
        return sum / points.Length;
    }

    private static float SignedArea(Vector2[] p)
    {
        var area = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            area += p[i].X * q.Y - q.X * p[i].Y;
        }
        return area / 2;
    }

    /// <summary>Triangles of a counter-clockwise simple polygon.</summary>
    private static List<(int, int, int)> EarClip(Vector2[] p)
    {
        var result = new List<(int, int, int)>();
        var remaining = Enumerable.Range(0, p.Length).ToList();
        var guard = 0;
        while (remaining.Count > 3 && guard++ < 10000)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var a = remaining[(i + remaining.Count - 1) % remaining.Count];
                var b = remaining[i];
                var c = remaining[(i + 1) % remaining.Count];
                if (Cross(p[a], p[b], p[c]) <= 1e-9f || AnyInside(p, remaining, a, b, c))
                    continue;
                result.Add((a, b, c));
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        if (remaining.Count == 3)
            result.Add((remaining[0], remaining[1], remaining[2]));
        return result;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool AnyInside(Vector2[] p, List<int> remaining, int a, int b, int c)
    {
        foreach (var i in remaining)
        {
            if (i == a || i == b || i == c)
                continue;
            if (Cross(p[a], p[b], p[i]) >= 0 && Cross(p[b], p[c], p[i]) >= 0 && Cross(p[c], p[a], p[i]) >= 0)
                return true;
        }
        return false;
    }
}
