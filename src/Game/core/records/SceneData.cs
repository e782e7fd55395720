using System.Numerics;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Records;

/// <summary>One record of "ScenesData.json": a scene the game can load; the table model keys it by its own "SceneName".</summary>
public sealed class SceneData
{
    public const float DefaultWaterLevel = 5f;
    public const int DefaultTravelCost = 10;

    /// <summary>The largest map side a scene may have, in metres.</summary>
    public const float MaxMapSize = 65536f;
    public const string LevelContentsKey = "LevelContents";

    private static readonly (LevelContentType Type, string Key)[] FlagContents =
    {
        (LevelContentType.SkyboxAndWeather, "SkyboxAndWeather"),
        (LevelContentType.Terrain, "Terrain"),
        (LevelContentType.GroundPlacedItems, "GroundPlacedItems"),
        (LevelContentType.Constructions, "Constructions"),
        (LevelContentType.Transport, "Vehicle"),
        (LevelContentType.PrePlacedBuilding, "PrePlacedBuilding"),
        // The table spells this key so.
        (LevelContentType.Environment, "Enviroment"),
    };

    private readonly Dictionary<LevelContentType, object> levelContents = new();

    public SceneData(JsonNode node)
    {
        SceneName = node.GetString("SceneName", string.Empty);
        LocalizedName = node.GetString("localized_name", string.Empty);
        SceneType = node.GetString("SceneType", string.Empty) switch
        {
            "Core" => GameSceneType.Core,
            "GlobalWorld" => GameSceneType.GlobalWorld,
            _ => GameSceneType.GameLevel,
        };
        MapType = node.GetString("Type", string.Empty) switch
        {
            "Static" => SceneMapType.Static,
            "Temporary" => SceneMapType.Temporary,
            "Local" => SceneMapType.Local,
            _ => SceneMapType.None,
        };
        var position = node.GetNode("Position");
        MapPosition = new Vector2(position.GetFloat("x", 0f), position.GetFloat("y", 0f));
        PrefabName = node.GetString("PrefabName", string.Empty);
        WaterLevel = node.GetFloat("WaterLevel", DefaultWaterLevel);
        var afterTravel = node.GetNode("AfterTravelPoint");
        AfterTravelPosition = afterTravel.GetVector3("position");
        AfterTravelRotation = new Vector3(0f, afterTravel.GetFloat("rotation_y", 0f), 0f);
        RespawnPosition = node.GetVector3("RespawnPosition");
        TravelCosts = node.Find("TravelCost") is null ? null : node.GetIntMap("TravelCost");
        ReadLevelContents(node);
    }

    public string SceneName { get; }

    public string LocalizedName { get; }

    public GameSceneType SceneType { get; }

    public SceneMapType MapType { get; }

    public Vector2 MapPosition { get; }

    public string PrefabName { get; }

    public float WaterLevel { get; }

    public Vector3 AfterTravelPosition { get; }

    /// <summary>Euler angles (0, rotation_y, 0), degrees.</summary>
    public Vector3 AfterTravelRotation { get; }

    public Vector3 RespawnPosition { get; }

    /// <summary>Cost of travelling to each scene; null when the record has none.</summary>
    public Dictionary<string, int>? TravelCosts { get; }

    /// <summary>The content's value (a bool, a text or a <see cref="MapBoundsRect"/>), or null when the scene lacks it.</summary>
    public object? GetLevelContent(LevelContentType type) => levelContents.GetValueOrDefault(type);

    public void SetLevelContent(LevelContentType type, object value) => levelContents[type] = value;

    public int GetTravelCost(string sceneName) =>
        TravelCosts is not null && TravelCosts.TryGetValue(sceneName, out int cost) ? cost : DefaultTravelCost;

    private void ReadLevelContents(JsonNode node)
    {
        var contents = node.GetNode(LevelContentsKey);
        foreach (var (type, key) in FlagContents)
        {
            if (contents.Find(key) is not null) levelContents[type] = contents.GetBool(key, false);
        }
        if (contents.Find("AmbientSoundType") is not null)
            levelContents[LevelContentType.AmbientSoundType] = contents.GetString("AmbientSoundType", string.Empty);
        if (node.Find("MapBounds") is { } bounds)
        {
            levelContents[LevelContentType.MapBounds] = new MapBoundsRect(bounds.GetFloat("center_x", 0f), bounds.GetFloat("center_y", 0f),
                MapSize(bounds, "width"), MapSize(bounds, "height"));
        }
    }

    // The space grid allocates a cell per 200 m of these: a size beyond any island is damage, not a grid to build.
    private float MapSize(JsonNode bounds, string key)
    {
        float size = bounds.GetFloat(key, 0f);
        if (float.IsFinite(size) && size >= 0f && size <= MaxMapSize) return size;
        throw new GameDataLoadException(ReferencesFileNames.Of(ReferencesNames.ScenesData) ?? "ScenesData.json", $"{SceneName}.MapBounds.{key}",
            $"{size.ToString(System.Globalization.CultureInfo.InvariantCulture)} is outside 0..{MaxMapSize} m");
    }
}
