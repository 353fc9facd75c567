/*
 * Writes a 2 by 2 picture and takes the file apart by hand: signature, chunks with their
 * checksums, header fields and unpacked rows. Parsing it here, with a separate CRC routine, keeps
 * a mistake in the writer from being hidden by the same mistake in the reader.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using LooLine.Hosting.Painting;

namespace LooLine.Hosting.Tests.Painting;

public sealed class PngWriterTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "looline-png-" + Guid.NewGuid().ToString("N") + ".png");

    /// <summary>
    /// File.Delete does nothing when the file is missing, so the test that never writes it can
    /// share this.
    /// </summary>
    public void Dispose() => File.Delete(_path);

    [Fact]
    public void The_file_holds_the_pixels_row_by_row_under_checked_chunks()
    {
        // Four RGBA pixels with differing alpha. The last has alpha 0 but keeps its colour, which
        // would be lost if the writer premultiplied.
        byte[] pixels = { 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 255, 10, 20, 30, 0 };

        PngWriter.Write(_path, 2, 2, pixels);

        var bytes = File.ReadAllBytes(_path);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        var chunks = new Dictionary<string, byte[]>();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence the advance
        // of 12 + length.
        for (int at = 8; at < bytes.Length;)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            string type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            chunks[type] = bytes[(at + 8)..(at + 8 + length)];
            // The CRC covers the type and the data but not the length, so it starts at at + 4.
            Assert.Equal(Crc(bytes.AsSpan(at + 4, length + 4)), BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length)));
            at += 12 + length;
        }
        var header = chunks["IHDR"];
        // Width and height, then bit depth 8 and colour type 6, which is RGBA.
        Assert.Equal((2u, 2u, (byte)8, (byte)6), (BinaryPrimitives.ReadUInt32BigEndian(header), BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)), header[8], header[9]));
        using var rows = new MemoryStream();
        using (var z = new ZLibStream(new MemoryStream(chunks["IDAT"]), CompressionMode.Decompress)) z.CopyTo(rows);
        // Each row starts with filter byte 0, meaning unfiltered: 2 rows of 1 + 8 bytes make 18.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 0, 255, 255, 10, 20, 30, 0 }, rows.ToArray());
        Assert.True(chunks.ContainsKey("IEND"));
    }

    [Fact]
    public void A_place_that_cannot_take_the_file_throws_an_io_error()
    {
        // ThrowsAny also accepts subclasses of IOException, whichever the platform raises.
        Assert.ThrowsAny<IOException>(() => PngWriter.Write("/proc/looline.png", 1, 1, new byte[4]));
    }

    // The CRC-32 of PNG chunks, written a second way to check the writer's.
    private static uint Crc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            crc ^= b;
            // Negating the low bit gives a mask of all ones or zero, so the polynomial is applied
            // only when that bit was set.
            for (int k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }
}
