using Coastborne.Engine.Input;
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic.Jobs;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>The garbage truck's two buttons: G empties the can beside it, U unloads on a depot bay.</summary>
public sealed class TrashCarInputProxyLogicComponent : CarInputProxyLogicComponent
{
    public const string ID = "trash_car_input";

    private TrashCarInputProxyDataComponent? data;

    public CarGarbageCollectorLogicComponent? Collector => data?.CarGarbageCollector;

    public override string GetId() => ID;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<TrashCarInputProxyDataComponent>();
        base.OnRestore();
    }

    public override bool Accepts(EntityController car)
    {
        var collector = car.GetLogicComponent<CarGarbageCollectorLogicComponent>();
        if (data is not null) data.CarGarbageCollector = collector;
        return collector is not null;
    }

    public override void OnKeyDown(Key key)
    {
        switch (key)
        {
            case Key.G: OnButton(PlayerCarInputButtonType.TryCollectGarbage, true); break;
            case Key.U: OnButton(PlayerCarInputButtonType.TryUnloadGarbage, true); break;
        }
    }

    public override void OnUiEvent(string name, PlayerCarInputButtonType payload)
    {
        if (IsUiEvent(name)) OnButton(payload, false);
    }

    /// <summary>The collector checks the can, the speed and the bay itself, so a key cannot skip what the buttons wait for.</summary>
    public override void OnButton(PlayerCarInputButtonType type, bool pressed)
    {
        switch (type)
        {
            case PlayerCarInputButtonType.TryCollectGarbage: Collector?.CollectGarbage(); break;
            case PlayerCarInputButtonType.TryUnloadGarbage: Collector?.UnloadGarbage(); break;
        }
    }
}
