namespace Coastborne.Game.Traffic.Jobs;

/// <summary>The unload bay takes the truck only once it is at least a tenth full.</summary>
public sealed class TrashCarParkingAndUnloadEntityCheckerLogicComponent : TrashCarParkingEntityCheckerLogicComponent
{
    public const float MinFillFraction = 0.1f;

    protected override bool AcceptsLoad(CarGarbageCollectorLogicComponent collector) => collector.GetFillFraction() >= MinFillFraction;
}
