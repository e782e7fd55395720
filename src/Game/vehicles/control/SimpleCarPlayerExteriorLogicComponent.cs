/*
 * Keeps the index in the data component found at restore; without one, setting does nothing and
 * the index reads as 0. The index is not range-checked here: SimpleCarExteriorViewComponent does
 * that when it repaints.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>Sets and tells the car's body-colour set (the showroom and the trash factory repaint cars).</summary>
public sealed class SimpleCarPlayerExteriorLogicComponent : EntityLogicComponent, ICarExteriorSource
{
    public const string EXTERIOR_CHANGED = "exterior_changed";

    private SimpleCarPlayerExteriorDataComponent? data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    public override void OnRestore() => data = Owner!.GetDataComponent<SimpleCarPlayerExteriorDataComponent>();

    public void SetBodyColorSetIndex(int index)
    {
        if (data is null) return;
        data.CurrentBodyColorSetIndex = index;
        // Sent after the index is stored, because the view reads it back through
        // GetBodyColorSetIndex.
        SendEvent(EXTERIOR_CHANGED, null);
    }

    public int GetBodyColorSetIndex() => data?.CurrentBodyColorSetIndex ?? 0;
}
