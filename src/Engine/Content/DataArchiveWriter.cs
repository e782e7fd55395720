using ICSharpCode.SharpZipLib.Zip;

namespace Coastborne.Engine.Content;

/// <summary>Writes the game-data archive: a ZIP whose every entry is AES-encrypted with one password.</summary>
public static class DataArchiveWriter
{
    private static readonly DateTime FixedEntryTime = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Packs the entries in name order with a fixed time stamp, so the same tables give the same bytes.</summary>
    public static byte[] Pack(IEnumerable<KeyValuePair<string, byte[]>> entries, string password)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipOutputStream(buffer) { IsStreamOwner = false })
        {
            zip.SetLevel(6);
            zip.Password = password;
            foreach (var (name, bytes) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                zip.PutNextEntry(new ZipEntry(name) { AESKeySize = 256, DateTime = FixedEntryTime, Size = bytes.Length });
                zip.Write(bytes, 0, bytes.Length);
                zip.CloseEntry();
            }
        }
        return buffer.ToArray();
    }
}
