using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Storage;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using EngineResources = Coastborne.Engine.Resources.Resources;

namespace Coastborne.Game.Entities.Meta;

/// <summary>
/// Hands out the stable ids of scene-placed entities while a scene is authored: "template@n", one counter per
/// template, kept in "{scene}_meta.dt" beside the scene file and written in the frame after ids were handed out.
/// </summary>
public sealed class SceneMetaDataManager : Component, IFrameTicker
{
    public const string ObjectName = "SceneMetaDataManager";
    public const string FileSuffix = "_meta.dt";
    public const string UniqueIdsKey = "unique_ids";
    public const char IdSeparator = '@';

    // A placed entity's id as it stands in the scene file's text: "template@n".
    private static readonly Regex PlacedId = new("\"([^\"@\\\\]+)@([0-9]{1,9})\"", RegexOptions.CultureInvariant);

    private static SceneMetaDataManager? current;
    private JsonNode document = JsonNode.NewObject();
    private bool dirty;

    public string FilePath { get; private set; } = string.Empty;

    /// <summary>The service of the active scene: found there, or made on an object of its own, and loaded once.</summary>
    public static SceneMetaDataManager Instance
    {
        get
        {
            if (current is { IsDestroyed: false }) return current;
            var found = SceneManager.FindFirst<SceneMetaDataManager>()
                ?? AssetResourcesManager.CreateEmptyChild(ObjectName, null).AddComponent<SceneMetaDataManager>();
            found.Load(MetaFilePathOf(Path.Combine(EngineResources.RootFolder, SceneManager.SceneFolder, SceneManager.ActiveScene.Name + ".json")));
            current = found;
            return found;
        }
    }

    public static string MetaFilePathOf(string sceneFilePath) => Path.ChangeExtension(sceneFilePath, null) + FileSuffix;

    public static string SceneFilePathOf(string metaFilePath) =>
        (metaFilePath.EndsWith(FileSuffix, StringComparison.Ordinal) ? metaFilePath[..^FileSuffix.Length] : metaFilePath) + ".json";

    /// <summary>
    /// Reads the counters; a missing file starts every template at 1. A damaged file is logged and moved aside
    /// (kept for whoever can mend it), and the counters are rebuilt from the ids the scene file holds, so a new id
    /// never repeats one a placed entity already has.
    /// </summary>
    public void Load(string metaFilePath)
    {
        FilePath = metaFilePath;
        document = JsonNode.NewObject();
        try
        {
            var bytes = DurableFile.TryReadAllBytes(metaFilePath);
            if (bytes is null) return;
            using var reader = new BinaryReader(new MemoryStream(bytes), new UTF8Encoding(false, throwOnInvalidBytes: true));
            var read = JsonNode.Parse(reader.ReadString());
            if (!read.IsObject) throw new InvalidDataException("the document is not an object");
            document = read;
        }
        catch (Exception exception) when (exception is JsonTextException or InvalidDataException or EndOfStreamException or DecoderFallbackException)
        {
            string? aside = DurableFile.MoveAside(metaFilePath);
            Log.Error($"Scene ids \"{metaFilePath}\" are damaged ({exception.Message}); kept as \"{aside}\"");
            RebuildFromScene(SceneFilePathOf(metaFilePath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Scene ids \"{metaFilePath}\" can't be read ({exception.Message}); the ids start over");
        }
    }

    /// <summary>The highest counter of every "template@n" id in the scene file becomes that template's counter.</summary>
    private void RebuildFromScene(string sceneFilePath)
    {
        string text;
        try
        {
            if (DurableFile.TryReadAllBytes(sceneFilePath) is not { } bytes)
            {
                Log.Error($"Scene ids: no scene file \"{sceneFilePath}\" to rebuild them from; they start over at 1");
                return;
            }
            text = Encoding.UTF8.GetString(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Scene ids: the scene file \"{sceneFilePath}\" can't be read ({exception.Message}); they start over at 1");
            return;
        }
        var ids = JsonNode.NewObject();
        foreach (Match match in PlacedId.Matches(text))
        {
            string template = match.Groups[1].Value;
            if (!int.TryParse(match.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) continue;
            if (number > ids.GetInt(template, 0)) ids.Set(template, JsonNode.From(number));
        }
        document.Set(UniqueIdsKey, ids);
        dirty = true;
        Log.Info($"Scene ids rebuilt from \"{sceneFilePath}\": the highest id of {ids.Count} templates");
    }

    public string NextId(string templateName)
    {
        var ids = document.Find(UniqueIdsKey);
        if (ids is null || !ids.IsObject)
        {
            ids = JsonNode.NewObject();
            document.Set(UniqueIdsKey, ids);
        }
        int next = ids.GetInt(templateName, 0) + 1;
        ids.Set(templateName, JsonNode.From(next));
        dirty = true;
        return templateName + IdSeparator + next;
    }

    /// <summary>Writes once per frame in which ids were handed out.</summary>
    public void Tick(float deltaTime)
    {
        if (!dirty) return;
        dirty = false;
        WriteFile();
    }

    private void WriteFile()
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true)) writer.Write(JsonPrinter.Print(document));
        DurableFile.WriteAllBytes(FilePath, buffer.ToArray());
    }

    internal static void ResetForTests() => current = null;
}
