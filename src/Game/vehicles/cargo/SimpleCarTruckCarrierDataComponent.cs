using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Trucking;

namespace Coastborne.Game.Vehicles.Cargo;

/// <summary>A truck's load space: how big a cargo it takes, the trucking points it stands at and the order it carries.</summary>
public sealed class SimpleCarTruckCarrierDataComponent : EntityDataComponent
{
    public const float MIN_SPEED_TO_UNLOAD_CARGO = 5.0f;

    public CargoSizeType SizeType { get; set; } = CargoSizeType.Small;

    /// <summary>The loaded cargo's colliders, active only while one is carried.</summary>
    public SceneObject? TruckCargoColliderRoot { get; set; }

    public TruckingBaseDeliveryLogicComponent? NearestDeliveryCargoPointLogicComponent { get; set; }

    public TruckingBaseDepartureLogicComponent? NearestDepartureCargoPointLogicComponent { get; set; }

    public List<TruckingBaseDepartureLogicComponent> AllNearDepartureCargoPointLogicComponents { get; } = new();

    public int CurrentDeliveryNavMarkerId { get; set; } = -1;

    public SimpleCarSettingLogicComponent? PlayerCarSettingLogicComponent { get; set; }

    public TruckCargo? CurrentCargo { get; set; }

    public SimpleCarTruckCarrierDataSaveModel? SaveModel { get; private set; }

    public override void Restore()
    {
        SaveModel = Owner!.GetSaveModel<SimpleCarTruckCarrierDataSaveModel>();
        if (SaveModel is not null) return;
        SaveModel = new SimpleCarTruckCarrierDataSaveModel();
        Owner.SetSaveModel(SaveModel);
    }

    public override void WriteSave()
    {
        if (SaveModel is not null) SaveModel.CurrentCargo = CurrentCargo?.ToRecord();
    }
}
