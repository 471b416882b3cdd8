using System.IO.Compression;

namespace QuorVale.Common;

/// <summary>Raw deflate, zlib and gzip over byte arrays.</summary>
public static class gZip
{
    /// <summary>
    /// The game can be pointed at any server, and a few kilobytes of a hostile answer can inflate to gigabytes: read without a
    /// limit, that would be outside input handled unsafely. Output beyond this is refused.
    /// </summary>
    public const int MaxInflatedBytes = 64 * 1024 * 1024;

    public static byte[] Inflater(byte[] data) =>
        ReadCapped(new DeflateStream(new MemoryStream(data), CompressionMode.Decompress), MaxInflatedBytes);

    public static byte[] GZipDecompress(byte[] input) =>
        ReadCapped(new GZipStream(new MemoryStream(input), CompressionMode.Decompress), MaxInflatedBytes);

    public static byte[] ZLibDecompress(byte[] input) =>
        ReadCapped(new ZLibStream(new MemoryStream(input), CompressionMode.Decompress), MaxInflatedBytes);

    public static byte[] Deflate(byte[] data) => Compress(data, output => new DeflateStream(output, CompressionMode.Compress));

    public static byte[] GZipCompress(byte[] input) => Compress(input, output => new GZipStream(output, CompressionMode.Compress));

    /// <summary>Reads a decompressing stream to its end and closes it.</summary>
    public static byte[] ReadCapped(Stream codec, int maxBytes)
    {
        using var source = codec;
        using var output = new MemoryStream();
        Span<byte> buffer = stackalloc byte[4096];
        while (source.Read(buffer) is > 0 and var read)
        {
            if (output.Length + read > maxBytes)
            {
                throw new InvalidDataException($"The data inflates to more than {MaxInflatedBytes} bytes.");
            }

            output.Write(buffer[..read]);
        }

        return output.ToArray();
    }

    private static byte[] Compress(byte[] data, Func<Stream, Stream> openCodec)
    {
        using var output = new MemoryStream();
        using (var codec = openCodec(output))
        {
            codec.Write(data);
        }

        return output.ToArray();
    }
}
