using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Records;

namespace Coastborne.Game.Entities.World;

/// <summary>The named map places: one per static scene of the scenes table.</summary>
public sealed class GlobalMapPlacesRegistry
{
    public const string RepeatedPlaceMessage = "Already have this map place";

    private readonly Dictionary<string, GlobalMapPlace> places = new(StringComparer.Ordinal);

    public GlobalMapPlacesRegistry()
        : this(GameDataModel.Scenes.Values)
    {
    }

    public GlobalMapPlacesRegistry(IEnumerable<SceneData> scenes)
    {
        foreach (var scene in scenes)
        {
            if (scene.MapType != SceneMapType.Static) continue;
            if (!places.TryAdd(scene.SceneName, new GlobalMapPlace(scene))) Log.Error($"{RepeatedPlaceMessage}: \"{scene.SceneName}\"");
        }
    }

    public int Count => places.Count;

    public GlobalMapPlace? FindPlace(string? name) => name is not null && places.TryGetValue(name, out var place) ? place : null;
}
