/*
 * Turns the truck's load into JSON and back, one element with position and volume per emptied can,
 * in collection order.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>The garbage truck's load: the emptied cans in order; an empty object when the body is empty.</summary>
public sealed class CarGarbageCollectorDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "CarGarbageCollectorDataComponentSaveModel";

    public List<CollectedTrashRecord> TrashPoints { get; } = new();

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = new CarGarbageCollectorDataComponentSaveModel();
        // The copy gets its own list, so clearing or refilling the original leaves it unchanged.
        copy.TrashPoints.AddRange(TrashPoints);
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        TrashPoints.Clear();
        foreach (var element in body.GetArray("trash_points_list"))
        {
            float volume = element.GetFloat("volume", 0f);
            // Bad volumes become 0 so they can't spoil the load's sum: -2 and NaN both read as 0,
            // and 2.5 stays 2.5. The can itself is kept and still counts as emptied.
            TrashPoints.Add(new CollectedTrashRecord(element.GetVector3("position"), float.IsFinite(volume) ? MathF.Max(0f, volume) : 0f));
        }
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        // An empty load leaves the list key out altogether, and ReadBody then starts from its
        // cleared list.
        if (TrashPoints.Count == 0) return body;
        var list = JsonNode.NewArray();
        foreach (var record in TrashPoints)
        {
            var element = JsonNode.NewObject();
            element.SetVector3(record.Position, "position");
            element.Add("volume", record.Volume);
            list.Add(element);
        }
        body.Add("trash_points_list", list);
        return body;
    }
}
