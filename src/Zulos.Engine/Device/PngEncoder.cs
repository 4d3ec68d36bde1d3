/*
 * Builds a whole PNG in memory: Encode checks the sizes, writes the signature, then passes the
 * header, the compressed rows and an empty end chunk, in that order, to WriteChunk. WriteChunk
 * frames each with its length and a checksum from Crc32, which looks bytes up in a table built
 * once when the class is first used. Nothing is written to disk; the caller gets the bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zulos.Engine.Device;

/// <summary>Writes RGBA pixels (8 bits a channel, top row first) as a PNG file's bytes.</summary>
public static class PngEncoder
{
    private static readonly byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] crcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        // Counted as long so that large sizes cannot wrap round and match; once this passes, the
        // int row offsets below fit too.
        if (rgba.Length != (long)width * height * 4)
        {
            throw new ArgumentException($"{width} × {height} pixels need {(long)width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }

        using var file = new MemoryStream();
        file.Write(signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits a channel
        header[9] = 6; // red, green, blue and alpha
        WriteChunk(file, "IHDR", header);

        using (var packed = new MemoryStream())
        {
            // Disposing the compressor writes its last block and checksum, so it must end before
            // packed is read.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                var stride = width * 4;
                for (var y = 0; y < height; y++)
                {
                    zlib.WriteByte(0); // no filter
                    zlib.Write(rgba, y * stride, stride);
                }
            }

            WriteChunk(file, "IDAT", packed.ToArray());
        }

        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>The CRC-32 that PNG chunks carry.</summary>
    public static uint Crc32(ReadOnlySpan<byte> data, uint crc = 0)
    {
        // Undoes the inversion an earlier call ended with, so a result passed as crc continues
        // over the next bytes.
        crc ^= 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(data, Crc32(typeBytes)));
        file.Write(word);
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // For n = 128, seven shifts give 1 and the eighth step gives 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
