using System.Text;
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

    /// <summary>
    /// Reads the counters; a missing file starts every template at 1. A damaged file is logged and moved aside
    /// (kept for whoever can mend it), and the counters start over.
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
            Log.Error($"Scene ids \"{metaFilePath}\" are damaged ({exception.Message}); kept as \"{aside}\", the ids start over");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Scene ids \"{metaFilePath}\" can't be read ({exception.Message}); the ids start over");
        }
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
