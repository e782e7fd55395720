using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Stations.TireChanger;

/// <summary>A tire changer: where it holds a wheel, its price per missing point, the wheel on it and its offer.</summary>
public sealed class TireChangerDataComponent : EntityDataComponent
{
    public Transform? PlacerTransform { get; set; }

    public float PerPointRepairPrice { get; private set; } = 1f;

    /// <summary>Seconds before another wheel may be placed after one left; −1 until a wheel has left.</summary>
    public float RemoveTreshold { get; set; } = -1f;

    /// <summary>Seconds before the placed wheel may leave after it was placed; −1 until one was placed.</summary>
    public float PlaceTreshold { get; set; } = -1f;

    public EntityController? PlacedEntity { get; set; }

    public TireChangerWheelRepairData? WheelRepairData { get; set; }

    public ItemHolder PlacedWheelItemHolder { get; set; } = NullItemHolder.Instance;

    public IEntityChecker? EntityChecker { get; set; }

    public override void OnInit()
    {
        if (Template?.GetProperty<EntityPropertiesRepairVehicle>() is { IsSet: true } repair) PerPointRepairPrice = repair.SuspensionRepairPricePerPoint;
    }

    public void SetPrice(float perPoint) => PerPointRepairPrice = perPoint;
}
