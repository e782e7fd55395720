using System.Runtime.ExceptionServices;
using System.Text;
using Coastborne.Engine.Content;
using Coastborne.Engine.Resources;
using Coastborne.Engine.Services;
using ICSharpCode.SharpZipLib.Zip;

namespace Coastborne.Game.Core.Data;

/// <summary>
/// Every entry of the game-data archive "data_ref", decrypted once at start-up and kept as text
/// under its file name. Tables are then handed out by <see cref="ReferencesNames"/> value.
/// </summary>
public sealed class GameDataArchive
{
    public const string ReferenceNotFoundMessage = "Reference not found in loaded files: ";

    private readonly Dictionary<string, string> entryTexts = new(StringComparer.Ordinal);

    /// <summary>Reads the archive from the bytes the loader gives; null bytes mean the resource is missing.</summary>
    /// <exception cref="GameDataLoadException">The archive is missing, damaged or does not open with the password.</exception>
    public GameDataArchive(Func<byte[]?> loadArchiveBytes, string password)
    {
        byte[] bytes = loadArchiveBytes()
            ?? throw new GameDataLoadException(DataArchiveKeys.ResourceName, string.Empty, "the game-data archive is missing");
        // An empty ZIP opens without complaint; it would otherwise surface as the first table that is missing.
        if (bytes.Length == 0) throw new GameDataLoadException(DataArchiveKeys.ResourceName, string.Empty, "the game-data archive is empty (0 bytes)");
        ReadEntries(bytes, password);
        if (entryTexts.Count == 0) throw new GameDataLoadException(DataArchiveKeys.ResourceName, string.Empty, "the game-data archive holds no tables");
        Instance = this;
    }

    /// <summary>Opens the engine resource "data_ref" with the configured <see cref="DataArchiveKeys.PasswordKey"/>.</summary>
    /// <exception cref="GameDataLoadException">The archive is missing, damaged or does not open with the password.</exception>
    public static GameDataArchive FromResources(GameConfiguration configuration) =>
        new(() => Resources.LoadBytes(DataArchiveKeys.ResourceName), DataArchiveKeys.Password(configuration));

    /// <summary>The archive of this run; null until the constructor has finished.</summary>
    public static GameDataArchive? Instance { get; private set; }

    /// <summary>Every entry read, by its name in the archive (folder part included).</summary>
    public IReadOnlyDictionary<string, string> EntryTexts => entryTexts;

    /// <summary>The text of a table, or null (with an error line) when the archive had no such file.</summary>
    public string? GetText(ReferencesNames table)
    {
        string? fileName = ReferencesFileNames.Of(table);
        if (fileName is not null && entryTexts.TryGetValue(fileName, out var text)) return text;
        Log.Error(ReferenceNotFoundMessage + fileName);
        return null;
    }

    /// <summary>Whether the archive held the table's file; asks without logging.</summary>
    public bool Contains(ReferencesNames table)
    {
        string? fileName = ReferencesFileNames.Of(table);
        return fileName is not null && entryTexts.ContainsKey(fileName);
    }

    internal static void ResetForTests() => Instance = null;

    private void ReadEntries(byte[] bytes, string password)
    {
        int[] fileIndexes;
        using (var archive = OpenArchive(bytes, password))
        {
            var files = new List<int>();
            for (int i = 0; i < archive.Count; i++)
                if (archive[i].IsFile) files.Add(i);
            fileIndexes = files.ToArray();
        }

        // Each encrypted entry derives its own key (thousands of hash rounds), which is most of the archive's cost:
        // the entries are read on several threads, each over its own reader, since one reader is not thread-safe.
        var texts = new string[fileIndexes.Length];
        var names = new string[fileIndexes.Length];
        var failures = new Exception?[fileIndexes.Length];
        int readers = Math.Clamp(Environment.ProcessorCount, 1, Math.Max(1, fileIndexes.Length / EntriesPerReader));
        Parallel.For(0, readers, new ParallelOptions { MaxDegreeOfParallelism = readers }, reader =>
        {
            using var archive = OpenArchive(bytes, password);
            for (int slot = reader; slot < fileIndexes.Length; slot += readers)
            {
                var entry = archive[fileIndexes[slot]];
                names[slot] = entry.Name;
                try
                {
                    texts[slot] = ReadEntryText(archive, entry);
                }
                catch (Exception failure)
                {
                    failures[slot] = failure;
                }
            }
        });

        // In archive order, as one reader would: the first damaged entry is the one reported, and of two entries
        // of one name the later wins.
        for (int slot = 0; slot < fileIndexes.Length; slot++)
        {
            if (failures[slot] is { } failure) ExceptionDispatchInfo.Throw(failure);
            entryTexts[names[slot]] = texts[slot];
        }
    }

    // Below this many entries a reader more costs more than it saves.
    private const int EntriesPerReader = 4;

    private static ZipFile OpenArchive(byte[] bytes, string password)
    {
        try
        {
            return new ZipFile(new MemoryStream(bytes, writable: false)) { Password = password };
        }
        catch (Exception e) when (e is ZipException or IOException)
        {
            throw new GameDataLoadException(DataArchiveKeys.ResourceName, string.Empty, "the game-data archive cannot be opened (" + e.Message + ")", e);
        }
    }

    private static string ReadEntryText(ZipFile archive, ZipEntry entry)
    {
        // An entry stored without encryption is not ours: the packer encrypts every table.
        if (!entry.IsCrypted)
            throw new GameDataLoadException(DataArchiveKeys.ResourceName, entry.Name, "the entry is not encrypted");
        using var plain = new MemoryStream();
        try
        {
            DataArchiveEntryExtractor.Extract(archive, entry, plain);
        }
        catch (Exception e) when (e is ZipException or IOException or InvalidDataException)
        {
            throw new GameDataLoadException(DataArchiveKeys.ResourceName, entry.Name,
                "the entry cannot be decrypted: wrong " + DataArchiveKeys.PasswordKey + " or damaged data (" + e.Message + ")", e);
        }
        plain.Position = 0;
        using var reader = new StreamReader(plain, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
