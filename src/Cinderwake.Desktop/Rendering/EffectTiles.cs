using System.Numerics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The tiles of a picture that anything drawn after the world's resolve may touch, found on the CPU from the boxes
/// around what is drawn: the resolve gives depth only to those, as reading the world's depth samples costs the device
/// more than all the rest of it. Marked generously (a box's whole outline on screen, a whole tile for any part of
/// one), never too little: a tile left out would show its effects through the world.
/// </summary>
internal sealed class EffectTiles
{
    /// <summary>
    /// Pixels along a tile's side: the blocks the device rasterizes in, a quarter of its binning size either way, so
    /// that a spark or a thin trail gives depth to little more than it covers.
    /// </summary>
    public const int Size = 16;

    // A corner this near the eye's plane, or behind it, has no place on screen.
    private const float NearestW = 1e-4f;

    // The most pieces a line is marked in: one across the whole of a tall picture is fewer.
    private const int MaxPieces = 64;

    private bool[] _marked = [];
    private Run[] _runs = new Run[64];

    // The rectangles reaching the top of the row below, and those reaching this row's, each in order from the left.
    private Run[] _open = new Run[64];
    private Run[] _reaching = new Run[64];
    private int _count;
    private int _columns;
    private int _rows;

    /// <summary>A row of neighbouring tiles that are all marked or all not, in pixels from the picture's lower left.</summary>
    public readonly record struct Run(int X, int Y, int Width, int Height, bool Marked);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether any tile is marked.</summary>
    public bool Any { get; private set; }

    /// <summary>Starts a picture of <paramref name="width"/> by <paramref name="height"/> pixels with no tile marked.</summary>
    public void Begin(int width, int height)
    {
        (Width, Height) = (width, height);
        _columns = (width + Size - 1) / Size;
        _rows = (height + Size - 1) / Size;
        var count = _columns * _rows;
        if (_marked.Length < count)
            _marked = new bool[count];
        else
            Array.Clear(_marked, 0, count);
        Any = false;
    }

    /// <summary>Marks every tile.</summary>
    public void MarkAll() => MarkPixels(0, 0, Width, Height);

    /// <summary>
    /// Marks the tiles under what the box around <paramref name="centre"/>, <paramref name="reach"/> along each axis,
    /// covers through <paramref name="viewProjection"/> in <paramref name="area"/> (pixels from the picture's lower
    /// left): only its part before the near plane, as nothing nearer is drawn, and none when it lies wholly behind.
    /// </summary>
    public void MarkBox(Vector3 centre, float reach, in Matrix4x4 viewProjection, in ViewArea area) =>
        MarkBetween(centre - new Vector3(reach), centre + new Vector3(reach), viewProjection, area);

    /// <summary>
    /// Marks the tiles under what lies within <paramref name="reach"/>, along each axis, of the line from
    /// <paramref name="from"/> to <paramref name="to"/>, through <paramref name="viewProjection"/> in
    /// <paramref name="area"/>: in pieces no longer on screen than a tile, so that a line across the picture marks
    /// the tiles along it rather than the whole rectangle around it; a line reaching behind the eye is cut at the
    /// near plane first, so that a trail leaving the eye marks the tiles along what is drawn of it.
    /// </summary>
    public void MarkSegment(Vector3 from, Vector3 to, float reach, in Matrix4x4 viewProjection, in ViewArea area)
    {
        var a = Vector4.Transform(new Vector4(from, 1), viewProjection);
        var b = Vector4.Transform(new Vector4(to, 1), viewProjection);
        // How far before the near plane, in clip depth, a box of the reach round a point of the line can come.
        var slack =
            reach * (MathF.Abs(viewProjection.M13) + MathF.Abs(viewProjection.M23) + MathF.Abs(viewProjection.M33));
        var (za, zb) = (a.Z + slack, b.Z + slack);
        if (za < 0 && zb < 0)
            return;
        if (za < 0 || zb < 0)
        {
            var t = za / (za - zb);
            if (za < 0)
                (from, a) = (Vector3.Lerp(from, to, t), Vector4.Lerp(a, b, t));
            else
                (to, b) = (Vector3.Lerp(from, to, t), Vector4.Lerp(a, b, t));
        }
        var pieces = MaxPieces;
        if (a.W >= NearestW && b.W >= NearestW)
        {
            var across = (b.X / b.W - a.X / a.W) * 0.5f * area.Width;
            var up = (b.Y / b.W - a.Y / a.W) * 0.5f * area.Height;
            pieces = (int)Math.Clamp(MathF.Ceiling(MathF.Sqrt(across * across + up * up) / Size), 1, MaxPieces);
        }
        for (var piece = 0; piece < pieces; piece++)
        {
            var start = Vector3.Lerp(from, to, piece / (float)pieces);
            var end = Vector3.Lerp(from, to, (piece + 1) / (float)pieces);
            MarkBetween(
                Vector3.Min(start, end) - new Vector3(reach),
                Vector3.Max(start, end) + new Vector3(reach),
                viewProjection,
                area
            );
        }
    }

    /// <summary>
    /// Marks the tiles under the part before the near plane of the box from <paramref name="low"/> to
    /// <paramref name="high"/>: its corners there and the points where its edges cross the plane bound it on screen.
    /// </summary>
    private void MarkBetween(Vector3 low, Vector3 high, in Matrix4x4 viewProjection, in ViewArea area)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? low.X : high.X,
                (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z
            );
            corners[corner] = Vector4.Transform(new Vector4(point, 1), viewProjection);
        }
        var outline = Outline.Empty;
        var added = 0;
        for (var corner = 0; corner < 8; corner++)
        {
            var here = corners[corner];
            if (here.Z >= 0)
            {
                outline.Add(here);
                added++;
            }
            // Each edge once, from its corner with the axis's bit clear.
            for (var axis = 1; axis < 8; axis <<= 1)
            {
                if ((corner & axis) != 0)
                    continue;
                var there = corners[corner | axis];
                if (here.Z >= 0 == there.Z >= 0)
                    continue;
                outline.Add(Vector4.Lerp(here, there, here.Z / (here.Z - there.Z)));
                added++;
            }
        }
        Mark(outline, added, area);
    }

    /// <summary>
    /// Marks the tiles under a disc facing the eye, <paramref name="reach"/> round <paramref name="viewCentre"/> (in
    /// the eye's space), through <paramref name="projection"/> in <paramref name="area"/>; none when it lies behind
    /// the eye. Square to the eye, the disc shows as the ellipse inside the rectangle its square's corners make, and
    /// each row of tiles is marked only as far as the ellipse reaches in it.
    /// </summary>
    public void MarkFacing(Vector3 viewCentre, float reach, in Matrix4x4 projection, in ViewArea area)
    {
        var outline = Outline.Empty;
        for (var corner = 0; corner < 4; corner++)
        {
            var point =
                viewCentre + new Vector3((corner & 1) == 0 ? -reach : reach, (corner & 2) == 0 ? -reach : reach, 0);
            outline.Add(Vector4.Transform(new Vector4(point, 1), projection));
        }
        if (outline.Behind > 0)
        {
            Mark(outline, 4, area);
            return;
        }
        // In pixels from the picture's lower left: the middle and the half sides, two pixels wider each way, which
        // holds the disc's pixels however they round and however the picture stretches it.
        var centreX = area.X + ((outline.MinX + outline.MaxX) * 0.25f + 0.5f) * area.Width;
        var centreY = area.Y + ((outline.MinY + outline.MaxY) * 0.25f + 0.5f) * area.Height;
        var halfX = (outline.MaxX - outline.MinX) * 0.25f * area.Width + 2;
        var halfY = (outline.MaxY - outline.MinY) * 0.25f * area.Height + 2;
        MarkEllipse(centreX, centreY, halfX, halfY, area);
    }

    /// <summary>
    /// Marks the tiles under an ellipse of half sides <paramref name="halfX"/> and <paramref name="halfY"/> pixels
    /// round <paramref name="centreX"/>, <paramref name="centreY"/>, clipped to <paramref name="area"/>: each row of
    /// tiles as wide as the ellipse is where it comes nearest the middle in that row.
    /// </summary>
    private void MarkEllipse(float centreX, float centreY, float halfX, float halfY, in ViewArea area)
    {
        var bottom = (int)MathF.Floor(MathF.Max(centreY - halfY, area.Y));
        var top = (int)MathF.Ceiling(MathF.Min(centreY + halfY, area.Y + area.Height));
        if (top <= bottom || halfX <= 0)
            return;
        for (var y = bottom - bottom % Size; y < top; y += Size)
        {
            var (low, high) = (Math.Max(y, bottom), Math.Min(y + Size, top));
            // The row's pixels nearest the middle: the middle itself when the row holds it.
            var off =
                centreY < low ? low - centreY
                : centreY > high ? centreY - high
                : 0;
            var share = 1 - off / halfY * (off / halfY);
            if (share <= 0)
                continue;
            var half = halfX * MathF.Sqrt(share);
            var left = (int)MathF.Floor(MathF.Max(centreX - half, area.X));
            var right = (int)MathF.Ceiling(MathF.Min(centreX + half, area.X + area.Width));
            MarkPixels(left, low, right - left, high - low);
        }
    }

    private void Mark(in Outline outline, int corners, in ViewArea area)
    {
        if (outline.Behind == corners)
            return;
        if (outline.Behind > 0)
        {
            MarkPixels(area.X, area.Y, area.Width, area.Height);
            return;
        }
        var (minX, minY, maxX, maxY) = (outline.MinX, outline.MinY, outline.MaxX, outline.MaxY);
        if (maxX < -1 || minX > 1 || maxY < -1 || minY > 1)
            return;
        var left = area.X + (int)MathF.Floor((Math.Max(minX, -1) * 0.5f + 0.5f) * area.Width) - 1;
        var right = area.X + (int)MathF.Ceiling((Math.Min(maxX, 1) * 0.5f + 0.5f) * area.Width) + 1;
        var bottom = area.Y + (int)MathF.Floor((Math.Max(minY, -1) * 0.5f + 0.5f) * area.Height) - 1;
        var top = area.Y + (int)MathF.Ceiling((Math.Min(maxY, 1) * 0.5f + 0.5f) * area.Height) + 1;
        MarkPixels(left, bottom, right - left, top - bottom);
    }

    /// <summary>The corners of a shape on screen so far: how many lie behind the eye, and the others' extent.</summary>
    private struct Outline
    {
        public static Outline Empty =>
            new()
            {
                MinX = float.MaxValue,
                MinY = float.MaxValue,
                MaxX = float.MinValue,
                MaxY = float.MinValue,
            };

        public int Behind;
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;

        public void Add(Vector4 clip)
        {
            if (clip.W < NearestW)
            {
                Behind++;
                return;
            }
            var (x, y) = (clip.X / clip.W, clip.Y / clip.W);
            (MinX, MaxX) = (MathF.Min(MinX, x), MathF.Max(MaxX, x));
            (MinY, MaxY) = (MathF.Min(MinY, y), MathF.Max(MaxY, y));
        }
    }

    /// <summary>Marks the tiles under a rectangle of pixels, clipped to the picture.</summary>
    public void MarkPixels(int x, int y, int width, int height)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width, x + width);
        var y1 = Math.Min(Height, y + height);
        if (x1 <= x0 || y1 <= y0)
            return;
        (x0, y0) = (x0 / Size, y0 / Size);
        var lastColumn = (x1 - 1) / Size;
        var lastRow = (y1 - 1) / Size;
        for (var row = y0; row <= lastRow; row++)
            Array.Fill(_marked, true, row * _columns + x0, lastColumn - x0 + 1);
        Any = true;
    }

    /// <summary>
    /// The picture as rectangles of tiles alike, marked or not, together covering it once; valid until the next
    /// <see cref="Begin"/>. Each row's runs of tiles alike carry on the rectangle of the row below that has the same
    /// columns and mark, so an open stretch of sky or a puff's column is one tall rectangle: software GL rasterizes
    /// the blocks a quad's diagonal crosses twice, which in a row of tiles is a quarter of them.
    /// </summary>
    public ReadOnlySpan<Run> Runs()
    {
        _count = 0;
        var open = 0;
        for (var row = 0; row < _rows; row++)
        {
            var y = row * Size;
            var height = Math.Min(Size, Height - y);
            var (under, reaching) = (0, 0);
            var start = 0;
            for (var column = 1; column <= _columns; column++)
            {
                var first = _marked[row * _columns + start];
                if (column < _columns && _marked[row * _columns + column] == first)
                    continue;
                var run = new Run(start * Size, y, Math.Min(column * Size, Width) - start * Size, height, first);
                start = column;
                // What reaches up from the row below and ends left of this run, or is cut off by it, ends there.
                while (under < open && _open[under].X < run.X)
                    Add(ref _runs, ref _count, _open[under++]);
                if (
                    under < open
                    && _open[under].X == run.X
                    && _open[under].Width == run.Width
                    && _open[under].Marked == run.Marked
                )
                {
                    run = _open[under] with { Height = _open[under].Height + height };
                    under++;
                }
                Add(ref _reaching, ref reaching, run);
            }
            while (under < open)
                Add(ref _runs, ref _count, _open[under++]);
            (_open, _reaching, open) = (_reaching, _open, reaching);
        }
        for (var i = 0; i < open; i++)
            Add(ref _runs, ref _count, _open[i]);
        return _runs.AsSpan(0, _count);
    }

    private static void Add(ref Run[] runs, ref int count, in Run run)
    {
        if (count == runs.Length)
            Array.Resize(ref runs, count * 2);
        runs[count++] = run;
    }
}
