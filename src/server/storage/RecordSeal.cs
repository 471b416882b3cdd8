using System.Security.Cryptography;

namespace QuorVale.Server.Storage;

/// <summary>
/// A stored record is its serialised state behind a mark and the state's SHA-256, so that a record cut or changed on disk is known as
/// damaged instead of read as a smaller one. A serialised message never begins with a zero byte (no field has the number 0), so the
/// mark tells a sealed record from one stored before there were seals, which is read as it stands.
/// </summary>
internal static class RecordSeal
{
    private const byte Mark = 0x00;
    private const byte Version = 0x01;
    private const int HeaderLength = 2 + SHA256.HashSizeInBytes;

    public static byte[] Seal(ReadOnlySpan<byte> state)
    {
        var sealedRecord = new byte[HeaderLength + state.Length];
        (sealedRecord[0], sealedRecord[1]) = (Mark, Version);
        SHA256.HashData(state, sealedRecord.AsSpan(2, SHA256.HashSizeInBytes));
        state.CopyTo(sealedRecord.AsSpan(HeaderLength));
        return sealedRecord;
    }

    /// <summary>The serialised state inside the record.</summary>
    /// <exception cref="InvalidDataException">The record is sealed, but not as this server seals, or its state does not match its seal.</exception>
    public static ReadOnlySpan<byte> Open(byte[] stored)
    {
        if (stored is not [Mark, ..])
        {
            return stored;
        }

        if (stored.Length < HeaderLength || stored[1] != Version)
        {
            throw new InvalidDataException("its seal is cut or of an unknown kind");
        }

        var state = stored.AsSpan(HeaderLength);
        return SHA256.HashData(state).AsSpan().SequenceEqual(stored.AsSpan(2, SHA256.HashSizeInBytes))
            ? state
            : throw new InvalidDataException("it does not match its checksum");
    }
}
