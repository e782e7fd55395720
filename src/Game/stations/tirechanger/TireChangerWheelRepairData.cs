namespace Coastborne.Game.Stations.TireChanger;

/// <summary>The changer's offer for the wheel on it: what restoring it costs and how worn it is (0..1).</summary>
public sealed record TireChangerWheelRepairData(int Price, float Condition);
