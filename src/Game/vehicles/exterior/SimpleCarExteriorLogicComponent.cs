using Coastborne.Game.Entities;
using Coastborne.Game.Traffic;

namespace Coastborne.Game.Vehicles.Exterior;

/// <summary>Picks a traffic car's colour set at random from its parent car's sets, at restore and whenever it is moved on.</summary>
public sealed class SimpleCarExteriorLogicComponent : EntityLogicComponent, ICarExteriorSource
{
    public const string TemplateName = "traffic_car_exterior";

    private SimpleCarExteriorDataComponent? data;

    /// <summary>
    /// The draw of an integer in [min, max): the traffic's own by default, so a seed gives the same paints and the
    /// rest of the world rolls alike with or without traffic.
    /// </summary>
    public Func<int, int, int> Draw { get; set; } = TrafficRandom.Range;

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
        data.CurrentBodyColorSetIndex = settings?.PickExteriorSet(Draw) ?? 0;
        SendEvent(SimpleCarPlayerExteriorLogicComponent.EXTERIOR_CHANGED, null);
    }

    public int GetBodyColorSetIndex() => data?.CurrentBodyColorSetIndex ?? 0;
}
