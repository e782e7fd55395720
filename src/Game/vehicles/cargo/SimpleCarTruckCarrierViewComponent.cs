using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Vehicles.Cargo;

/// <summary>The load on a truck's bed: the crate stack of the carried order's size, none while it runs empty.</summary>
public sealed class SimpleCarTruckCarrierViewComponent : EntityViewComponent
{
    /// <summary>One model per cargo size, by its index.</summary>
    public List<SceneObject> CargoModels { get; } = new();

    public int ShownSize { get; private set; } = -1;

    public override void OnAttach() => Show();

    public override void OnEvent(string name, object? payload)
    {
        if (name == SimpleCarTruckCarrierLogicComponent.CARGO_STATE_CHANGED) Show();
        else if (name == LodEvents.LodStateChanged && payload is EntityLodState state && ShownSize >= 0)
            CargoModels[ShownSize].SetActive(state != EntityLodState.Disabled && state <= EntityLodState.Lod2);
    }

    private void Show()
    {
        var cargo = GetLogicComponent<SimpleCarTruckCarrierLogicComponent>()?.GetCurrentCargo();
        ShownSize = cargo is null || (int)cargo.Size >= CargoModels.Count ? -1 : (int)cargo.Size;
        for (int i = 0; i < CargoModels.Count; i++) CargoModels[i].SetActive(i == ShownSize);
    }
}
