/*
 * Holds the waste depot's links, its garbage price and the instance id by which its truck is found
 * again after a load. The id goes from the save model into this component in Restore and back in
 * WriteSave, while TrashFactoryBuildingLogicComponent sets it when it spawns a truck.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>The waste depot: its service bay, where its truck is spawned and put back, the truck, and the pay per unit and metre.</summary>
public sealed class TrashFactoryBuildingDataComponent : EntityDataComponent
{
    public TriggerPlacerLogicComponent? CarParkingPlacerLink { get; set; }

    public Transform? TrashCarSpawnPoint { get; set; }

    public EntityController? TrashCarEntity { get; set; }

    /// <summary>
    /// Id of the truck's proxy child, not of the root entity in TrashCarEntity; a negative value
    /// makes FindOrSpawnTruck spawn at once.
    /// </summary>
    public int SpawnedCarEntityInstanceId { get; set; } = TrashFactoryDataComponentSaveModel.NoTruck;

    public float GarbagePricePerUnit { get; set; } = 1f;

    public override void OnInit()
    {
        if (Template?.GetProperty<EntityPropertiesTrashFactory>() is { } block) GarbagePricePerUnit = block.GarbagePricePerUnit;
    }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<TrashFactoryDataComponentSaveModel>();
        if (model is null)
        {
            SpawnedCarEntityInstanceId = TrashFactoryDataComponentSaveModel.NoTruck;
            // WriteSave fills only a model that exists, so without this one a truck spawned later
            // would not be saved.
            Owner.SetSaveModel(new TrashFactoryDataComponentSaveModel());
            return;
        }
        SpawnedCarEntityInstanceId = model.TrashCarInstanceId;
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<TrashFactoryDataComponentSaveModel>() is { } model) model.TrashCarInstanceId = SpawnedCarEntityInstanceId;
    }
}
