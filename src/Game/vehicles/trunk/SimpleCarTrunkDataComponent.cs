/*
 * Holds the load space's doors and carries their open flags to and from the save model. Doors must
 * be filled before Restore runs, since entries are matched to existing doors by id.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Vehicles.Trunk;

/// <summary>The doors of a car's load space and which of them are open, saved with the car.</summary>
public sealed class SimpleCarTrunkDataComponent : EntityDataComponent
{
    public const string DoorInteractionLink = "trunk_door_";

    public List<TrunkDoorData> Doors { get; } = new();

    public LodLogicComponent? LodLogicComponent { get; set; }

    public PlayerVehicleLogicComponent? PlayerVehicleLogicComponent { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<SimpleCarTrunkDataSaveModel>();
        if (model is null)
        {
            // Attaches an empty model, because WriteSave does nothing when there is none; the
            // doors keep their present flags.
            Owner.SetSaveModel(new SimpleCarTrunkDataSaveModel());
            return;
        }
        foreach (var entry in model.DoorSaveModels)
        {
            foreach (var door in Doors)
            {
                // An entry whose id matches no door is dropped, and a door without an entry keeps
                // its flag.
                if (door.Id == entry.Id) door.IsOpened = entry.OpenedState;
            }
        }
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<SimpleCarTrunkDataSaveModel>() is not { } model) return;
        model.DoorSaveModels.Clear();
        foreach (var door in Doors)
        {
            // Only open doors are written, so the list cleared above stays empty when all are
            // shut.
            if (door.IsOpened) model.DoorSaveModels.Add(new TrunkDoorSaveEntry(door.Id, true));
        }
    }
}
