/*
 * Builds one map place per static scene once, in the constructor, and then answers lookups by
 * scene name from a dictionary and ordered listing from a parallel list.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Records;

namespace Coastborne.Game.Entities.World;

/// <summary>The named map places: one per static scene of the scenes table.</summary>
public sealed class GlobalMapPlacesRegistry
{
    public const string RepeatedPlaceMessage = "Already have this map place";

    private readonly Dictionary<string, GlobalMapPlace> places = new(StringComparer.Ordinal);
    private readonly List<GlobalMapPlace> inTableOrder = new();

    public GlobalMapPlacesRegistry()
        : this(GameDataModel.Scenes.Values)
    {
    }

    public GlobalMapPlacesRegistry(IEnumerable<SceneData> scenes)
    {
        foreach (var scene in scenes)
        {
            // Scenes of other map types get no place, so FindPlace returns null for their names.
            if (scene.MapType != SceneMapType.Static) continue;
            var place = new GlobalMapPlace(scene);
            // The first scene with a name wins; a repeat is logged and joins neither collection,
            // which keeps Count equal to the list's length.
            if (places.TryAdd(scene.SceneName, place)) inTableOrder.Add(place);
            else Log.Error($"{RepeatedPlaceMessage}: \"{scene.SceneName}\"");
        }
    }

    public int Count => places.Count;

    /// <summary>Every place in the order of the scenes table.</summary>
    public IReadOnlyList<GlobalMapPlace> Places => inTableOrder;

    /// <summary>
    /// Names match by exact case; the null check comes first because a dictionary lookup throws on
    /// a null key.
    /// </summary>
    public GlobalMapPlace? FindPlace(string? name) => name is not null && places.TryGetValue(name, out var place) ? place : null;
}
