/*
 * Keeps the mounted wheels as pairs of wheel index and item holder, and turns them into a JSON
 * array and back. ReadBody and WriteBody must agree on the key names, or saved wheels are lost on
 * load.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Vehicles;

/// <summary>The mounted wheels, in wheel order, each with its tyre item.</summary>
public sealed class SimpleCarSuspensionDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "SimpleCarSuspensionDataSaveModel";

    public List<(int WheelId, ItemHolderSaveModel Holder)> Wheels { get; } = new();

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = new SimpleCarSuspensionDataSaveModel();
        // The trip through JSON builds a new holder for the copy instead of sharing the source's.
        foreach (var (id, holder) in Wheels) copy.Wheels.Add((id, ItemHolderSaveModel.FromJson(holder.ToJson())));
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        // Reading into a used model replaces its wheels instead of adding to them.
        Wheels.Clear();
        // An entry without an id gets -1, which the suspension's restore skips as out of range.
        foreach (var entry in body.GetArray("wheels_save_data"))
            Wheels.Add((entry.GetInt("wheel_id", -1), ItemHolderSaveModel.FromJson(entry.Find("wheel_item_holder_save_model"))));
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        var list = JsonNode.NewArray();
        foreach (var (id, holder) in Wheels)
        {
            var entry = JsonNode.NewObject();
            entry.Add("wheel_id", id);
            entry.Add("wheel_item_holder_save_model", holder.ToJson());
            list.Add(entry);
        }
        body.Add("wheels_save_data", list);
        return body;
    }
}
