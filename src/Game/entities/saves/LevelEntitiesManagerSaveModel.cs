using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Entities.Saves;

/// <summary>The saved entities of one scene: preplaced ones by unique id, placed ones in a list, and the slot count.</summary>
public sealed class LevelEntitiesManagerSaveModel
{
    public const string CurrentMaxInstanceIdKey = "current_max_instance_id";
    public const string PreplacedKey = "preplaced_entity_save_data";
    public const string PlacedKey = "placed_entity_save_data";
    public const string PreplacedReadFailedMessage = "Can't restore preplaced entity save model";
    public const string PlacedReadFailedMessage = "Can't restore placed entity save model";

    private readonly HashSet<EntitySaveModel> placedSet = new(ReferenceEqualityComparer.Instance);

    public OrderedDictionary<string, EntitySaveModel> PreplacedEntities { get; } = new(StringComparer.Ordinal);

    public List<EntitySaveModel> PlacedEntities { get; } = new();

    public int CurrentMaxInstanceId { get; set; }

    /// <summary>The most entity slots a scene may have; a saved count above it is damage, not a world to allocate.</summary>
    public const int MaxInstanceIdLimit = 1_000_000;

    /// <summary>
    /// Reads every model in its own guard: one that fails is logged and left out, the others are read. A slot count
    /// outside 0..<see cref="MaxInstanceIdLimit"/> throws <see cref="SaveModelException"/> before any slot is made.
    /// </summary>
    public static LevelEntitiesManagerSaveModel FromJson(JsonNode node, string path = "")
    {
        var model = new LevelEntitiesManagerSaveModel
        {
            CurrentMaxInstanceId = SaveModelReader.OptionalCount(node, CurrentMaxInstanceIdKey, $"{path}.{CurrentMaxInstanceIdKey}", MaxInstanceIdLimit),
        };
        var preplaced = node.GetNode(PreplacedKey);
        // Only an object has keys; a damaged save may hold anything here.
        if (!preplaced.IsObject) preplaced = JsonNode.Null();
        var keys = preplaced.Keys;
        for (int i = 0; i < preplaced.Count; i++)
        {
            try
            {
                model.PreplacedEntities[keys[i]] = EntitySaveModel.FromJson(preplaced[i]);
            }
            catch (Exception exception)
            {
                model.DroppedProblem ??= $"{path}.{PreplacedKey}.{keys[i]}: {exception.Message}";
                RepeatedLog.For(PreplacedReadFailedMessage).ErrorAndException(PreplacedReadFailedMessage, exception, $"{PreplacedReadFailedMessage} \"{keys[i]}\"");
            }
        }
        var placed = node.GetNode(PlacedKey);
        for (int i = 0; i < placed.Count; i++)
        {
            try
            {
                model.AddPlaced(EntitySaveModel.FromJson(placed[i]));
            }
            catch (Exception exception)
            {
                model.DroppedProblem ??= $"{path}.{PlacedKey}[{i}]: {exception.Message}";
                RepeatedLog.For(PlacedReadFailedMessage).ErrorAndException(PlacedReadFailedMessage, exception, $"{PlacedReadFailedMessage} [{i}]");
            }
        }
        return model;
    }

    /// <summary>Where and why the first saved entity that did not read was left out; null when every one read.</summary>
    public string? DroppedProblem { get; private set; }

    public JsonNode ToJson() => Snapshot().ToJson();

    /// <summary>Copies the scene's entity save for a save printed on a worker.</summary>
    internal LevelEntitiesSaveSnapshot Snapshot() => new(this);

    /// <summary>Appends the model unless it is in the list already.</summary>
    public void AddPlaced(EntitySaveModel model)
    {
        if (placedSet.Add(model)) PlacedEntities.Add(model);
    }

    public void RemovePlaced(EntitySaveModel model)
    {
        if (placedSet.Remove(model)) PlacedEntities.Remove(model);
    }
}
