using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Exterior;

/// <summary>Picks a traffic car's colour set at random from its parent car's sets, at restore and whenever it is moved on.</summary>
public sealed class SimpleCarExteriorLogicComponent : EntityLogicComponent, ICarExteriorSource
{
    public const string TemplateName = "traffic_car_exterior";

    private SimpleCarExteriorDataComponent? data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarExteriorDataComponent>();
        PickNewSet();
    }

    /// <summary>Draws a colour set from the car's and tells its views.</summary>
    public void PickNewSet()
    {
        if (data is null) return;
        var settings = Owner?.GetParent()?.GetLogicComponent<SimpleCarSettingLogicComponent>();
        data.CurrentBodyColorSetIndex = settings?.PickExteriorSet() ?? 0;
        SendEvent(SimpleCarPlayerExteriorLogicComponent.EXTERIOR_CHANGED, null);
    }

    public int GetBodyColorSetIndex() => data?.CurrentBodyColorSetIndex ?? 0;
}
