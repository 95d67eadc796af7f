using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Wonderkid.Backend.Api;

/// <summary>
/// The data of each entry of a zip, found where its headers place it in the zip's own bytes and checked against what the
/// zip's list says of it. The zip library checks neither an entry's CRC-32 nor its length, and cuts deflated data at the
/// length that the list gives, so a backup's data is read here.
/// </summary>
static class ZipData
{
    /// <summary>What the zip's list says of one entry.</summary>
    public readonly record struct Listed(int Flags, int Method, uint Crc, long Packed, long Size, long HeaderAt);

    const uint EndSignature = 0x06054b50;
    const uint Zip64EndSignature = 0x06064b50;
    const uint Zip64LocatorSignature = 0x07064b50;
    const uint ListedSignature = 0x02014b50;
    const uint HeaderSignature = 0x04034b50;
    const ushort Zip64Field = 0x0001;
    const int Stored = 0;
    const int Deflated = 8;
    const int Encrypted = 1;

    /// <summary>The entries of the zip's list, in its order; none when the list cannot be read.</summary>
    public static List<Listed>? List(byte[] zip)
    {
        var end = FindEnd(zip);
        if (end < 0)
            return null;
        long count = U16(zip, end + 10);
        long at = U32(zip, end + 16);
        if (U16(zip, end + 4) == ushort.MaxValue || count == ushort.MaxValue || at == uint.MaxValue)
        {
            // The true numbers stand in the Zip64 end record, which the locator just before this one points to.
            if (end < 20 || U32(zip, end - 20) != Zip64LocatorSignature)
                return null;
            var record = U64(zip, end - 12);
            if (zip.Length < 56 || record > (ulong)(zip.Length - 56) || U32(zip, (long)record) != Zip64EndSignature)
                return null;
            count = (long)Math.Min(U64(zip, (long)record + 32), int.MaxValue);
            at = (long)Math.Min(U64(zip, (long)record + 48), long.MaxValue);
        }
        List<Listed> entries = [];
        for (long i = 0; i < count; i++)
        {
            if (at < 0 || at > zip.Length - 46 || U32(zip, at) != ListedSignature)
                return null;
            int name = U16(zip, at + 28),
                extra = U16(zip, at + 30),
                comment = U16(zip, at + 32);
            if (at + 46 + name + extra + comment > zip.Length)
                return null;
            long packed = U32(zip, at + 20),
                size = U32(zip, at + 24),
                header = U32(zip, at + 42);
            ReadZip64(zip, at + 46 + name, extra, ref size, ref packed, ref header);
            entries.Add(new(U16(zip, at + 8), U16(zip, at + 10), U32(zip, at + 16), packed, size, header));
            at += 46 + name + extra + comment;
        }
        return entries;
    }

    /// <summary>
    /// Copies an entry's data to a stream, and answers what is wrong with it: a way of packing that is not plain or
    /// deflated, or with a password; or data that is not where its header says, nor as long as the list says, nor of the
    /// CRC-32 that it gives. Data past that length is never written.
    /// </summary>
    public static BackupFault Copy(byte[] zip, Listed entry, Stream to)
    {
        if ((entry.Flags & Encrypted) != 0 || entry.Method is not (Stored or Deflated))
            return BackupFault.Packed;
        var header = entry.HeaderAt;
        if (header < 0 || header > zip.Length - 30 || U32(zip, header) != HeaderSignature)
            return BackupFault.Damaged;
        var start = header + 30 + U16(zip, header + 26) + U16(zip, header + 28);
        if (entry.Packed > zip.Length - start)
            return BackupFault.Damaged;
        using var packed = new MemoryStream(zip, (int)start, (int)entry.Packed, writable: false);
        using Stream data =
            entry.Method == Stored ? packed : new DeflateStream(packed, CompressionMode.Decompress, leaveOpen: true);
        var crc = new Crc32();
        var buffer = new byte[81920];
        long length = 0;
        try
        {
            for (int read; (read = data.Read(buffer)) > 0; )
            {
                length += read;
                if (length > entry.Size)
                    return BackupFault.Damaged;
                crc.Append(buffer.AsSpan(0, read));
                to.Write(buffer, 0, read);
            }
        }
        catch (InvalidDataException)
        {
            return BackupFault.Damaged;
        }
        return length == entry.Size && crc.GetCurrentHashAsUInt32() == entry.Crc
            ? BackupFault.None
            : BackupFault.Damaged;
    }

    // The end record lies last, before a comment of at most 64 KB.
    static long FindEnd(byte[] zip)
    {
        for (long at = zip.Length - 22; at >= Math.Max(0, zip.Length - 22 - ushort.MaxValue); at--)
            if (U32(zip, at) == EndSignature)
                return at;
        return -1;
    }

    // A Zip64 field holds, in this order, each of the three numbers that does not fit in its own place.
    static void ReadZip64(byte[] zip, long from, int length, ref long size, ref long packed, ref long header)
    {
        for (var at = from; at + 4 <= from + length; )
        {
            var (id, fieldLength) = (U16(zip, at), U16(zip, at + 2));
            var (field, fieldEnd) = (at + 4, Math.Min(at + 4 + fieldLength, from + length));
            if (id == Zip64Field)
            {
                size = Wide(size, ref field);
                packed = Wide(packed, ref field);
                header = Wide(header, ref field);
                return;
            }
            at = fieldEnd;

            long Wide(long value, ref long place)
            {
                if (value != uint.MaxValue || place + 8 > fieldEnd)
                    return value;
                var wide = (long)Math.Min(U64(zip, place), long.MaxValue);
                place += 8;
                return wide;
            }
        }
    }

    static ushort U16(byte[] zip, long at) => BinaryPrimitives.ReadUInt16LittleEndian(zip.AsSpan((int)at));

    static uint U32(byte[] zip, long at) => BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan((int)at));

    static ulong U64(byte[] zip, long at) => BinaryPrimitives.ReadUInt64LittleEndian(zip.AsSpan((int)at));
}
