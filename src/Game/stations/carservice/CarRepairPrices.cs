using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Stations.CarService;

/// <summary>The prices of repairing a car's engine and tyres, by the condition points they lack.</summary>
public static class CarRepairPrices
{
    public static int Engine(float condition, float maxConditionPoints, float pricePerPoint) =>
        (int)MathF.Ceiling((1f - condition) * maxConditionPoints * pricePerPoint);

    /// <summary>Over the wheels that carry a tyre: their count, summed condition, missing points and the price of those points.</summary>
    public static CarWheelsRepairData Wheels(IReadOnlyList<WheelState> wheels, float pricePerPoint)
    {
        float count = 0f, points = 0f, conditionSum = 0f;
        for (int i = 0; i < wheels.Count; i++)
        {
            var tyre = wheels[i].WheelItem;
            if (!wheels[i].Mounted || tyre.IsNull) continue;
            float condition = tyre.Condition.IsNull ? 1f : tyre.Condition.Value;
            count += 1f;
            points += tyre.Item.CarWheel.MaxConditionPoints * (1f - condition);
            conditionSum += condition;
        }
        return new CarWheelsRepairData(conditionSum, points, count, (int)MathF.Ceiling(points * pricePerPoint));
    }
}
