namespace Coastborne.Game.Stations.CarService;

/// <summary>The last wheel computation of a repair place: the mounted tyres' summed condition, the points they lack, how many there are and the price.</summary>
public readonly record struct CarWheelsRepairData(float WheelsNormalizedConditionSum, float WheelsPointsToRepairSum, float WheelsOnCarCount, int RepairPrice)
{
    public float AverageCondition => WheelsOnCarCount > 0f ? WheelsNormalizedConditionSum / WheelsOnCarCount : 0f;
}
