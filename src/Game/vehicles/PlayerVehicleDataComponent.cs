using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Vehicles;

/// <summary>Whose vehicle it is and what the player calls it; on the vehicle's proxy child entity.</summary>
public sealed class PlayerVehicleDataComponent : EntityDataComponent
{
    public EntityPropertiesPlayerVehicle? PlayerVehicleProperties { get; set; }

    public bool PlayerOwner { get; set; }

    public string VehicleName { get; set; } = string.Empty;

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<PlayerVehicleDataSaveModel>();
        if (model is null)
        {
            PlayerOwner = false;
            VehicleName = string.Empty;
            Owner.SetSaveModel(new PlayerVehicleDataSaveModel());
            return;
        }
        PlayerOwner = model.PlayerIsOwner;
        VehicleName = model.VehicleName;
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<PlayerVehicleDataSaveModel>() is not { } model) return;
        model.PlayerIsOwner = PlayerOwner;
        model.VehicleName = VehicleName;
    }

    /// <summary>The vehicle's template block; the default block when the template has none.</summary>
    public static EntityPropertiesPlayerVehicle PropertiesOf(EntityTemplate? template)
        => template?.GetProperty<EntityPropertiesPlayerVehicle>() ?? new EntityPropertiesPlayerVehicle(Coastborne.Game.Core.Json.JsonNode.NewObject());
}
