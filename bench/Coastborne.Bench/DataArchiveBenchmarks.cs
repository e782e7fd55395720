/*
 * Compares two ways of reading the same encrypted game archive from memory: a bare decrypt and
 * JSON parse as the baseline, and the full load through the game's catalogs and data model. Setup
 * reads the file and obtains the password once, so neither disk access nor key lookup is part of
 * the timings. Both benchmarks return a count, which keeps their work from being optimised away.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Content;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Engine.Services;
using ICSharpCode.SharpZipLib.Zip;

namespace Coastborne.Bench;

/// <summary>
/// Start-up cost of the game data: opening the shipped archive and reading every table through the
/// game's readers, beside the floor of only decrypting the same entries and parsing them with JsonDocument.
/// </summary>
[MemoryDiagnoser]
public class DataArchiveBenchmarks
{
    private byte[] archiveBytes = Array.Empty<byte>();
    private string password = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        string content = Path.Combine(AppContext.BaseDirectory, "content");
        archiveBytes = File.ReadAllBytes(Path.Combine(content, DataArchiveKeys.ResourceName));
        password = DataArchiveKeys.Password(GameConfiguration.Load(Path.Combine(content, GameConfiguration.FileName)));
        Log.MinimumLevel = LogLevel.Error;
    }

    [Benchmark(Baseline = true, Description = "decrypt + JsonDocument (floor)")]
    public int DecryptAndParseWithJsonDocument()
    {
        int elements = 0;
        using var archive = new ZipFile(new MemoryStream(archiveBytes, writable: false)) { Password = password };
        foreach (ZipEntry entry in archive)
        {
            using var input = archive.GetInputStream(entry);
            using var document = JsonDocument.Parse(input);
            // Only entries whose root is a JSON object are counted; one with an array at its root
            // is still decrypted and parsed but adds 0.
            elements += document.RootElement.ValueKind == JsonValueKind.Object ? 1 : 0;
        }
        return elements;
    }

    /// <summary>
    /// The static catalogs and model are reset first, so that each run loads from a fresh start and
    /// does not find the previous run's data. The new model is dropped because the counts are read
    /// through the catalogs' static instances.
    /// </summary>
    [Benchmark(Description = "archive + every table through the game's readers")]
    public int OpenArchiveAndReadEveryTable()
    {
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        EntityTemplateCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        var archive = new GameDataArchive(() => archiveBytes, password);
        AssetResourcesManager.LoadNameMapsFrom(archive);
        _ = new GameDataModel(archive);
        return ItemCatalog.Instance.AllItems.Count + EntityTemplateCatalog.Instance.Templates.Count;
    }
}
