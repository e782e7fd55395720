using Coastborne.Engine.Physics;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Furniture;

/// <summary>A piece of furniture's plot link, the part it stands on and the colliders switched off while it is moved.</summary>
public sealed class FurnitureObjectDataComponent : EntityDataComponent
{
    public List<ColliderComponent> ObjectColliders { get; } = new();

    public BuildingPlotPartObjectLogicComponent? ParentObject { get; set; }

    public BuildingPlotPartObjectLogicComponent? OwnPartObject { get; set; }

    public FurnitureObjectDataSaveModel SaveRecord { get; private set; } = new();

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<FurnitureObjectDataSaveModel>();
        if (model is null)
        {
            model = new FurnitureObjectDataSaveModel { ParentId = -1 };
            Owner.SetSaveModel(model);
        }
        SaveRecord = model;
    }
}
