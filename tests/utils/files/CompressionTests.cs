/*
 * Checks that the two codecs in gZip restore what they compressed, that cut or foreign input
 * throws instead of giving partial data, and that archives are read as text. The tests share
 * Sample as input, and Zip builds archives in memory.
 */
using System.IO.Compression;

namespace QuorVale.Common.Tests;

public sealed class CompressionTests
{
    /// <summary>
    /// Must stay longer than 1,000 bytes once compressed, because the damage test cuts the results
    /// at that length and the slice itself would throw on a shorter array.
    /// </summary>
    private static readonly byte[] Sample = Utils.GetBytes(string.Join(' ', Enumerable.Range(0, 5000)));

    [Fact]
    public void Both_codecs_round_trip()
    {
        Assert.Equal(Sample, gZip.Inflater(gZip.Deflate(Sample)));
        Assert.Equal(Sample, gZip.GZipDecompress(gZip.GZipCompress(Sample)));
    }

    [Fact]
    public void Damaged_input_is_an_error_rather_than_partial_data()
    {
        Assert.Throws<InvalidDataException>(() => gZip.GZipDecompress(Sample));
        Assert.Throws<InvalidDataException>(() => gZip.GZipDecompress(gZip.GZipCompress(Sample)[..1000]));
        Assert.Throws<InvalidDataException>(() => gZip.Inflater(gZip.Deflate(Sample)[..1000]));
        // A zip's directory is at its end, so cutting the tail removes the list of entries.
        Assert.Throws<InvalidDataException>(() => Utils.GetAllDataFilesFromZipBuffer(Zip(Sample)[..1000]));
    }

    [Fact]
    public void Inflated_output_is_capped()
    {
        // Two of these halves exceed the cap by one or two bytes, so the test sits right at the
        // limit. Zeros compress well, which keeps the input small.
        var overHalf = new byte[(gZip.MaxInflatedBytes / 2) + 1];

        Assert.Throws<InvalidDataException>(() => gZip.Inflater(gZip.Deflate([.. overHalf, .. overHalf])));
    }

    [Fact]
    public void Archive_entries_are_read_as_text_without_their_byte_order_mark() =>
        Assert.Equal(
            new Dictionary<string, string> { ["data/0"] = "é", ["data/1"] = "" },
            Utils.GetAllDataFilesFromZipBuffer(Zip(Utils.GetBytes("\uFEFFé"), [])));

    private static byte[] Zip(params byte[][] entries)
    {
        using var output = new MemoryStream();
        // The inner block must end before the bytes are taken, since disposing the archive writes
        // its directory.
        using (var archive = new ZipArchive(output, ZipArchiveMode.Create))
        {
            foreach (var (index, content) in entries.Index())
            {
                // An archive being created allows one open entry at a time, so each is closed
                // before the next begins.
                using var entry = archive.CreateEntry($"data/{index}").Open();
                entry.Write(content);
            }
        }

        return output.ToArray();
    }
}
