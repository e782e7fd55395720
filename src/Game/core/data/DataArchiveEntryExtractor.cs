using ICSharpCode.SharpZipLib.Zip;

namespace Coastborne.Game.Core.Data;

/// <summary>Decrypts and decompresses one entry of the game-data archive.</summary>
public static class DataArchiveEntryExtractor
{
    /// <summary>Writes the entry's plain bytes into the output; the archive must carry the password.</summary>
    public static void Extract(ZipFile archive, ZipEntry entry, Stream output)
    {
        using var input = archive.GetInputStream(entry);
        input.CopyTo(output);
    }
}
