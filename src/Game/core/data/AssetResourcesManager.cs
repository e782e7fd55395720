using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data;

/// <summary>
/// Short names of object templates, materials and sounds ("Paths.json") and loading and instantiation
/// by short name. The maps are process-wide, filled once at start-up by <see cref="LoadNameMaps"/>.
/// </summary>
public sealed class AssetResourcesManager : Component
{
    public const string NotExistInPathMessage = " not exist in path";
    public const string NotExistMessage = " not exist";
    public const string NotInMaterialsMessage = " not in list of materials";

    private static readonly string[] Sections = { "prefabs", "materials", "sounds" };

    public static Dictionary<string, string> Paths { get; } = new(StringComparer.Ordinal);

    public static Dictionary<string, string> Materials { get; } = new(StringComparer.Ordinal);

    /// <summary>Read directly by the sound manager, which loads clips by short name.</summary>
    public static Dictionary<string, string> Sounds { get; } = new(StringComparer.Ordinal);

    /// <summary>Where templates and resources come from; tests put their own here.</summary>
    public static IAssetSource Source { get; set; } = new EngineAssetSource();

    /// <summary>Fills the three maps from "Paths.json"; the table must have all three sections (a null section is empty).</summary>
    /// <exception cref="GameDataLoadException">The table or one of its sections is missing.</exception>
    public void LoadNameMaps(GameDataArchive archive) => LoadNameMapsFrom(archive);

    public static void LoadNameMapsFrom(GameDataArchive archive)
    {
        var root = GameDataTables.Parse(archive, ReferencesNames.Paths);
        var maps = new[] { Paths, Materials, Sounds };
        for (int i = 0; i < Sections.Length; i++)
        {
            if (root.Find(Sections[i]) is not { } section)
                throw new GameDataLoadException(GameDataTables.FileName(ReferencesNames.Paths), Sections[i], root.IsNull ? "the table is missing or empty" : "the table lacks this section");
            foreach (var (shortName, path) in section.ToObjectMapOrEmpty()) maps[i][shortName] = path.AsString();
        }
    }

    /// <summary>A new instance as a child of the parent: zero local pose, unit scale, the parent's layer.</summary>
    public static SceneObject? InstantiateChild(SceneObject parent, string shortName)
    {
        if (!Paths.TryGetValue(shortName, out var path))
        {
            LogMissing(shortName + NotExistInPathMessage);
            return null;
        }
        return InstantiateChildFromPath(parent, path);
    }

    public static SceneObject? InstantiateChildFromPath(SceneObject parent, string path)
    {
        var instance = InstantiatePath(path, path);
        if (instance is null) return null;
        instance.Transform.SetParent(parent.Transform, keepWorldPose: false);
        ResetLocalPose(instance.Transform);
        instance.SetLayerRecursively(parent.Layer);
        return instance;
    }

    /// <summary>A new instance under the parent; with <paramref name="reset"/> its local pose is zeroed, else it keeps what the parenting made.</summary>
    public static SceneObject? InstantiateUnder(string shortName, SceneObject? parent, bool reset)
    {
        var instance = InstantiateKnown(shortName);
        if (instance is null) return null;
        if (parent is not null) instance.Transform.SetParent(parent.Transform, keepWorldPose: true);
        if (reset) ResetLocalPose(instance.Transform);
        return instance;
    }

    /// <summary>A new instance under the parent at zero local pose, keeping the local scale it was made with.</summary>
    public static SceneObject? InstantiateKeepScale(string shortName, SceneObject? parent)
    {
        var instance = InstantiateKnown(shortName);
        if (instance is null || parent is null) return instance;
        var transform = instance.Transform;
        var ownScale = transform.LocalScale;
        transform.SetParent(parent.Transform, keepWorldPose: true);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = ownScale;
        return instance;
    }

    public static SceneObject? InstantiateWithTransform(string shortName, SceneObject? parent, Vector3 localPosition, Vector3 localScale, Quaternion localRotation)
    {
        var instance = InstantiateKnown(shortName);
        if (instance is null) return null;
        var transform = instance.Transform;
        if (parent is not null) transform.SetParent(parent.Transform, keepWorldPose: true);
        transform.LocalPosition = localPosition;
        transform.LocalScale = localScale;
        transform.LocalRotation = localRotation;
        return instance;
    }

    public static SceneObject? InstantiateAtPosition(string shortName, SceneObject? parent, Vector3 worldPosition, Vector3 localScale, Quaternion localRotation)
    {
        var instance = InstantiateKnown(shortName);
        if (instance is null) return null;
        var transform = instance.Transform;
        if (parent is not null) transform.SetParent(parent.Transform, keepWorldPose: true);
        transform.Position = worldPosition;
        transform.LocalScale = localScale;
        transform.LocalRotation = localRotation;
        return instance;
    }

    /// <summary>The template path of a short name, without instantiating it; templates here are instantiated by path.</summary>
    public static string? LoadPrefab(string shortName)
    {
        if (Paths.TryGetValue(shortName, out var path) && Source.TemplateExists(path)) return path;
        LogMissing(shortName + NotExistMessage);
        return null;
    }

    /// <summary>The resource of the asked kind at the path that <see cref="Paths"/> gives the short name.</summary>
    public static object? LoadResource(string shortName, AssetResourceKind kind)
    {
        if (Paths.TryGetValue(shortName, out var path) && Source.LoadResource(path, kind) is { } resource) return resource;
        LogMissing(shortName + NotExistMessage);
        return null;
    }

    public static Material? LoadMaterial(string shortName)
    {
        if (!Materials.TryGetValue(shortName, out var path))
        {
            LogMissing(shortName + NotInMaterialsMessage);
            return null;
        }
        var material = Source.LoadMaterial(path);
        if (material is null) LogMissing(shortName + NotExistMessage);
        return material;
    }

    /// <summary>A new empty object: named unless the name is empty, under the parent when given, at zero local pose.</summary>
    public static SceneObject CreateEmptyChild(string name, Transform? parent)
    {
        var instance = new SceneObject(string.IsNullOrEmpty(name) ? null : name);
        if (parent is not null) instance.Transform.SetParent(parent, keepWorldPose: false);
        ResetLocalPose(instance.Transform);
        return instance;
    }

    internal static void ResetForTests()
    {
        Paths.Clear();
        Materials.Clear();
        Sounds.Clear();
        Source = new EngineAssetSource();
    }

    // A missing asset is often asked for every frame; each name is logged a few times, then counted.
    private static void LogMissing(string text) => RepeatedLog.For(text).Error(text);

    // Unknown short names give nothing without a log line; callers of these forms test for none.
    private static SceneObject? InstantiateKnown(string shortName) =>
        Paths.TryGetValue(shortName, out var path) ? InstantiatePath(path, shortName) : null;

    private static SceneObject? InstantiatePath(string path, string missingLabel)
    {
        if (!Source.TemplateExists(path))
        {
            LogMissing(missingLabel + NotExistMessage);
            return null;
        }
        return Source.Instantiate(path);
    }

    private static void ResetLocalPose(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }
}
