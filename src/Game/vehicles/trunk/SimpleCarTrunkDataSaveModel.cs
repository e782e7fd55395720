/*
 * Keeps the load space's door entries and turns them into JSON and back. ReadBody and WriteBody
 * must agree on the keys "door_save_models", "id" and "opened_state", or saved doors are lost on
 * loading.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Vehicles.Trunk;

/// <summary>The open doors of a car's load space; a door not listed is closed.</summary>
public sealed class SimpleCarTrunkDataSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "SimpleCarTrunkDataSaveModel";

    public List<TrunkDoorSaveEntry> DoorSaveModels { get; } = new();

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = new SimpleCarTrunkDataSaveModel();
        // Entries are readonly structs, so adding them to the new list copies their values and
        // later changes to either list leave the other alone.
        copy.DoorSaveModels.AddRange(DoorSaveModels);
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        DoorSaveModels.Clear();
        // A missing or non-array value leaves the list empty, which reads as no open doors.
        if (body.Find("door_save_models") is not { IsArray: true } doors) return;
        for (int i = 0; i < doors.Count; i++)
        {
            var door = doors[i];
            if (!door.IsObject) continue;
            // A missing id becomes 0 and a missing state becomes closed, so a partial entry still
            // loads.
            DoorSaveModels.Add(new TrunkDoorSaveEntry(door.GetInt("id", 0), door.GetBool("opened_state", false)));
        }
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        var doors = JsonNode.NewArray();
        foreach (var entry in DoorSaveModels)
        {
            var door = JsonNode.NewObject();
            door.Add("id", entry.Id);
            door.Add("opened_state", entry.OpenedState);
            doors.Add(door);
        }
        body.Add("door_save_models", doors);
        return body;
    }
}

public readonly record struct TrunkDoorSaveEntry(int Id, bool OpenedState);
