using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>The load waiting in a departure yard: the crate stack of the offered order's size, none without an order.</summary>
public sealed class TruckingBaseDepartureViewComponent : EntityViewComponent
{
    public List<SceneObject> _cargoViewRoots { get; } = new();

    public override void OnAttach() => Show();

    public override void OnEvent(string name, object? payload)
    {
        if (name == TruckingBaseDepartureLogicComponent.AVAILABLE_CARGO_STATE_CHANGED_MESSAGE_NAME) Show();
    }

    private void Show()
    {
        var cargo = GetLogicComponent<TruckingBaseDepartureLogicComponent>()?.GetAvailableCargo();
        for (int i = 0; i < _cargoViewRoots.Count; i++) _cargoViewRoots[i].SetActive(cargo is not null && (int)cargo.Size == i);
    }
}
