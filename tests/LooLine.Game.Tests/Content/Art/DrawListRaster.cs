/*
 * Turns draw commands into pixels held in memory and can write them out as a PNG. Draw reduces a
 * command to polygons, Stroke reduces a line to quads and discs, and both end in Fill, which
 * counts covered sub-pixels row by row and passes the share to Put. Put blends into _rgba, the one
 * buffer that the indexer and SavePng read. Painting is immediate, so commands drawn later lie
 * over earlier ones, and a picture should be read or saved after the drawing is done.
 */
using System.IO.Compression;
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Tests.Content.Art;

/// <summary>
/// A small software rasteriser for draw lists, so tests can look at pixels and a person can look
/// at a PNG of the art. Shapes are filled with 4 × 4 supersampling, nonzero winding.
/// </summary>
internal sealed class DrawListRaster
{
    /// <summary>
    /// Sub-samples per axis, so a pixel's hit count runs from 0 to Samples * Samples = 16.
    /// </summary>
    private const int Samples = 4;
    /// <summary>
    /// Row by row, four floats per pixel in the order R, G, B, A. Colour is stored unmultiplied:
    /// Put divides by the resulting alpha before it stores.
    /// </summary>
    private readonly float[] _rgba;

    public DrawListRaster(int width, int height, Color background)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
        // The buffer starts as transparent zeros, so blending the background over it at full
        // coverage stores the background itself.
        for (int i = 0; i < width * height; i++) Put(i, background, 1f);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Needs x in 0 to Width - 1 and y in 0 to Height - 1. Just the flat index reaches the array,
    /// so an x one past the row reads the first pixel of the next row.
    /// </summary>
    public Color this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return new Color(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    public void Draw(DrawList list)
    {
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.FillCircle:
                    Fill(CirclePoints(c.Position, c.Radius), c.Color);
                    break;
                case DrawKind.StrokeCircle:
                    Stroke(CirclePoints(c.Position, c.Radius), c.Thickness, closed: true, c.Color);
                    break;
                case DrawKind.FillRect:
                    // For a rectangle, Radius is the corner radius; zero gives square corners.
                    Fill(RectPoints(c.Position, c.Size, c.Radius), c.Color);
                    break;
                case DrawKind.FillPolygon:
                    Fill(list.PointsOf(c).ToArray(), c.Color);
                    break;
                case DrawKind.Polyline:
                    Stroke(list.PointsOf(c).ToArray(), c.Thickness, c.Closed, c.Color);
                    break;
                // Text paints nothing here, so a picture shows no labels.
                case DrawKind.Text:
                    break;
            }
        }
    }

    /// <summary>Fills the union of the shapes in one pass, so overlapping pieces of one stroke do not double their alpha.</summary>
    public void Fill(IReadOnlyList<Vector2[]> shapes, Color color)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var s in shapes)
        {
            foreach (var p in s)
            {
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
        }
        // Limits the work to the shapes' bounding box cut to the canvas. A shape spanning x from
        // -3 to 2.5 gives x0 = 0 and x1 = 3; one wholly to the left gives x1 below x0 and returns
        // below.
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        if (x0 > x1 || y0 > y1) return;
        // Hit counts for one pixel row; index 0 stands for pixel x0, not for the canvas edge.
        var coverage = new int[x1 - x0 + 1];
        var crossings = new List<(float X, int Dir)>();
        for (int y = y0; y <= y1; y++)
        {
            Array.Clear(coverage);
            for (int sy = 0; sy < Samples; sy++)
            {
                // Scanlines run through the middle of each quarter row: row 10 is sampled at
                // 10.125, 10.375, 10.625 and 10.875.
                float fy = y + (sy + 0.5f) / Samples;
                crossings.Clear();
                // Crossings of all shapes share one list, so the winding below is that of the
                // union.
                foreach (var s in shapes) AddCrossings(s, fy, crossings);
                crossings.Sort((a, b) => a.X.CompareTo(b.X));
                int winding = 0;
                // Walks the gaps between neighbouring crossings. Spans 2 to 6 and 4 to 8 with the
                // same direction give windings 1, 2, 1, so 2 to 8 is covered once. The last
                // crossing opens no gap, because closed polygons bring the winding back to zero
                // there.
                for (int k = 0; k < crossings.Count - 1; k++)
                {
                    winding += crossings[k].Dir;
                    if (winding == 0) continue;
                    Cover(coverage, x0, crossings[k].X, crossings[k + 1].X);
                }
            }
            for (int x = x0; x <= x1; x++)
            {
                // Hits become a share of the pixel: 16 give 1, 4 give 0.25.
                if (coverage[x - x0] > 0) Put(y * Width + x, color, coverage[x - x0] / (float)(Samples * Samples));
            }
        }
    }

    public void Fill(Vector2[] polygon, Color color) => Fill(new[] { polygon }, color);

    /// <summary>
    /// Builds a line from one quad per segment and one disc per point, which rounds the joins and
    /// ends. A closed line gets an extra segment from the last point back to the first.
    /// </summary>
    public void Stroke(Vector2[] points, float width, bool closed, Color color)
    {
        var pieces = new List<Vector2[]>();
        float r = width / 2f;
        int n = closed ? points.Length : points.Length - 1;
        for (int i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var d = b - a;
            // A segment this short has no usable direction, and normalising a zero vector would
            // give NaN corners. The discs at its ends still paint the spot.
            if (d.LengthSquared() < 1e-8f) continue;
            var nrm = Vector2.Normalize(new Vector2(-d.Y, d.X)) * r;
            pieces.Add(new[] { a + nrm, b + nrm, b - nrm, a - nrm });
        }
        foreach (var p in points) pieces.Add(CirclePoints(p, r));
        // One winding for every piece, so overlaps add up instead of cancelling.
        foreach (var piece in pieces)
        {
            if (Area(piece) < 0f) Array.Reverse(piece);
        }
        Fill(pieces, color);
    }

    /// <summary>
    /// Writes an 8-bit RGBA PNG, replacing a file already at the path. The format fixes the order:
    /// signature, IHDR, IDAT, IEND.
    /// </summary>
    public void SavePng(string path)
    {
        using var file = File.Create(path);
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)Width);
        WriteBigEndian(header, 4, (uint)Height);
        // Bit depth 8, then colour type 6, which is RGB with alpha. The last three header bytes
        // stay 0: standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // The compressor must be disposed before raw is read, since closing it writes the last of
        // the data; leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            // A PNG row starts with a filter byte. It stays 0, meaning unfiltered, and the pixels
            // start at index 1.
            var row = new byte[Width * 4 + 1];
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width * 4; x++) row[x + 1] = (byte)Math.Clamp((int)MathF.Round(_rgba[y * Width * 4 + x] * 255f), 0, 255);
                z.Write(row);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    /// <summary>
    /// Twice the signed area by the shoelace sum; Stroke needs just the sign. The square (0,0),
    /// (1,0), (1,1), (0,1) gives 2, and the reverse order gives -2.
    /// </summary>
    private static float Area(Vector2[] p)
    {
        float sum = 0f;
        for (int i = 0; i < p.Length; i++) sum += p[i].X * p[(i + 1) % p.Length].Y - p[(i + 1) % p.Length].X * p[i].Y;
        return sum;
    }

    private static void AddCrossings(Vector2[] poly, float y, List<(float X, int Dir)> crossings)
    {
        for (int i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            // Counting a point on the scanline as belonging to one side makes a vertex shared by
            // two edges count once. Horizontal edges are skipped too, so the division below never
            // meets zero. The edge (0,0) to (4,8) at y = 2 has t = 0.25 and crosses at X = 1 with
            // direction +1.
            if ((a.Y <= y) == (b.Y <= y)) continue;
            float t = (y - a.Y) / (b.Y - a.Y);
            crossings.Add((a.X + (b.X - a.X) * t, b.Y > a.Y ? 1 : -1));
        }
    }

    /// <summary>
    /// Adds a hit for each sub-sample column lying between from and to. A span from 2.5 to 3 misses
    /// pixel 2 at offsets 0.125 and 0.375 and hits it at 0.625 and 0.875, which makes 2 hits.
    /// </summary>
    private static void Cover(int[] coverage, int x0, float from, float to)
    {
        for (int s = 0; s < Samples; s++)
        {
            float offset = (s + 0.5f) / Samples;
            int first = (int)MathF.Ceiling(from - offset);
            int last = (int)MathF.Floor(to - offset);
            for (int x = Math.Max(first, x0); x <= Math.Min(last, x0 + coverage.Length - 1); x++) coverage[x - x0]++;
        }
    }

    /// <summary>
    /// Blends a colour over the stored pixel, with coverage scaling its alpha. Opaque white at
    /// coverage 0.5 over opaque black gives a = 0.5, outA = 1 and mid grey.
    /// </summary>
    private void Put(int pixel, Color c, float coverage)
    {
        int i = pixel * 4;
        float a = c.A * coverage;
        float outA = a + _rgba[i + 3] * (1f - a);
        // Nothing visible above or below: leave the pixel alone and avoid dividing by zero.
        if (outA <= 0f) return;
        _rgba[i] = (c.R * a + _rgba[i] * _rgba[i + 3] * (1f - a)) / outA;
        _rgba[i + 1] = (c.G * a + _rgba[i + 1] * _rgba[i + 3] * (1f - a)) / outA;
        _rgba[i + 2] = (c.B * a + _rgba[i + 2] * _rgba[i + 3] * (1f - a)) / outA;
        // Alpha is stored last because the three colour lines above still need the old value.
        _rgba[i + 3] = outA;
    }

    private static Vector2[] CirclePoints(Vector2 c, float r)
    {
        // Larger circles get more corners: radius 4 gives the minimum of 12, radius 20 gives 30,
        // and from 64 up it stays at 96.
        int n = Math.Clamp((int)(r * 1.5f), 12, 96);
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++) pts[i] = c + new Vector2(MathF.Cos(MathF.Tau * i / n), MathF.Sin(MathF.Tau * i / n)) * r;
        return pts;
    }

    private static Vector2[] RectPoints(Vector2 topLeft, Vector2 size, float radius)
    {
        // Corners cannot exceed half the shorter side: a 10 by 4 box with radius 5 gets 2. The
        // size must not be negative, as Clamp throws when its upper limit is below zero.
        radius = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        if (radius <= 0f) return new[] { topLeft, topLeft + new Vector2(size.X, 0), topLeft + size, topLeft + new Vector2(0, size.Y) };
        var pts = new List<Vector2>();
        // Corner centres run top right, bottom right, bottom left, top left with y pointing down.
        // They must match the angles below, where corner k sweeps from k * 90 - 90 degrees in six
        // steps of 15; the gaps between arcs become the straight sides.
        var centres = new[]
        {
            topLeft + new Vector2(size.X - radius, radius), topLeft + new Vector2(size.X - radius, size.Y - radius),
            topLeft + new Vector2(radius, size.Y - radius), topLeft + new Vector2(radius, radius),
        };
        for (int k = 0; k < 4; k++)
        {
            for (int i = 0; i <= 6; i++)
            {
                float a = (k * 90f - 90f + 15f * i) * MathF.PI / 180f;
                pts.Add(centres[k] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        return pts.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBigEndian(len, 0, (uint)data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers the type and the data but not the length. The running value is
        // passed from one call to the next and inverted at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc);
        s.Write(crcBytes);
    }

    /// <summary>
    /// Bitwise CRC-32, lowest bit first. The starting value and final inversion are left to the
    /// caller so that calls can be chained.
    /// </summary>
    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }

    /// <summary>
    /// PNG stores its numbers with the highest byte first: 258 becomes 0, 0, 1, 2.
    /// </summary>
    private static void WriteBigEndian(byte[] buffer, int at, uint value)
    {
        buffer[at] = (byte)(value >> 24);
        buffer[at + 1] = (byte)(value >> 16);
        buffer[at + 2] = (byte)(value >> 8);
        buffer[at + 3] = (byte)value;
    }
}
