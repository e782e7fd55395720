/*
 * Checks each table first and writes output only if they all parse, then copies the other content,
 * generates atlas and sounds into the target, and writes the archive last. It exits with 0 on
 * success, 1 for a broken table and 2 for wrong arguments.
 */
using System.Text.Json;
using Coastborne.Engine.Content;
using Coastborne.Engine.Ui.Art;

// Packs content/tables/*.json into the encrypted data archive and copies the rest of content/ beside it.
// Usage: ContentPacker <content folder> <output content folder>
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: ContentPacker <content folder> <output content folder>");
    return 2;
}

string source = Path.GetFullPath(args[0]);
string target = Path.GetFullPath(args[1]);
var configuration = GameConfiguration.Load(Path.Combine(source, GameConfiguration.FileName));

var tables = new List<KeyValuePair<string, byte[]>>();
bool broken = false;
foreach (string file in Directory.EnumerateFiles(Path.Combine(source, "tables"), "*.json"))
{
    byte[] bytes = File.ReadAllBytes(file);
    try
    {
        // Parsed only to validate; the file's bytes go into the archive unchanged.
        using var _ = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = false });
    }
    catch (JsonException e)
    {
        // LineNumber counts from zero, hence the added one.
        Console.Error.WriteLine($"error: table {Path.GetFileName(file)}: line {e.LineNumber + 1}: {e.Message}");
        broken = true;
        continue;
    }
    tables.Add(new(Path.GetFileName(file), bytes));
}
// Checked after the loop, so one run reports every broken table.
if (broken) return 1;

Directory.CreateDirectory(target);
foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
{
    string relative = Path.GetRelativePath(source, file);
    if (relative.StartsWith("tables" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
    string destination = Path.Combine(target, relative);
    Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
    if (!File.Exists(destination) || File.GetLastWriteTimeUtc(destination) < File.GetLastWriteTimeUtc(file))
        File.Copy(file, destination, overwrite: true);
}

AtlasGenerator.GenerateFromTable(Path.Combine(source, "tables", AtlasGenerator.TableName), target);
Coastborne.SoundSynth.SoundLibrary.WriteAll(target);

byte[] archive = DataArchiveWriter.Pack(tables, DataArchiveKeys.Password(configuration));
string archivePath = Path.Combine(target, DataArchiveKeys.ResourceName);
// An identical archive is left alone, which keeps its timestamp.
if (!File.Exists(archivePath) || !File.ReadAllBytes(archivePath).AsSpan().SequenceEqual(archive))
    File.WriteAllBytes(archivePath, archive);
Console.WriteLine($"ContentPacker: {tables.Count} tables packed into {archivePath}");
return 0;
