using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>
/// A plot's network: consumers draw from its source every frame, and after the player was away the hub shares the
/// stored energy of the elapsed seconds out between them, telling limited workers how long they were powered.
/// </summary>
public sealed class ElectricPowerHubLogicComponent : EntityLogicComponent
{
    public const string NoFullConsumptionMessage = "fullConsumptionPerSecond is 0 or less";
    public const string NoContinuousConsumptionMessage = "allTimeConsumptionPerSecond is 0 or less";

    private static readonly Comparison<ElectricPowerConsumerLogicComponent> SoonestFirst =
        static (a, b) => a.GetRemainingWorkTime().CompareTo(b.GetRemainingWorkTime());

    private readonly List<ElectricPowerConsumerLogicComponent> timed = new();
    private readonly List<ElectricPowerConsumerLogicComponent> continuous = new();
    private ElectricPowerHubDataComponent? data;

    private ElectricPowerHubDataComponent Data => data ??= Owner?.GetDataComponent<ElectricPowerHubDataComponent>()
        ?? throw new InvalidOperationException($"Power hub {Name} has no {nameof(ElectricPowerHubDataComponent)}");

    public override void OnInit() => data = Owner!.GetDataComponent<ElectricPowerHubDataComponent>();

    public void AddConsumer(ElectricPowerConsumerLogicComponent consumer)
    {
        if (!Data.PowerConsumers.Contains(consumer)) Data.PowerConsumers.Add(consumer);
    }

    public void RemoveConsumer(ElectricPowerConsumerLogicComponent consumer) => Data.PowerConsumers.Remove(consumer);

    public IReadOnlyList<ElectricPowerConsumerLogicComponent> GetConsumers() => Data.PowerConsumers;

    public ElectricPowerSourceLogicComponent? GetPowerSource() => Data.PowerSource;

    /// <summary>
    /// Grants the amount when the source holds it; an amount equal to what is left is granted. A hub on the city grid
    /// of a plot the player does not own grants nothing.
    /// </summary>
    public bool TryDraw(float amount) => IsSupplied() && Data.PowerSource is { } source && source.TryTake(amount);

    private bool IsSupplied() => Owner?.GetLogicComponent<CityElectricPowerSourceControlLogicComponent>() is not { } city || city.IsConnected();

    public static void ApplyWorkTime(List<ElectricPowerConsumerLogicComponent> consumers, double seconds)
    {
        for (int i = 0; i < consumers.Count; i++) consumers[i].SendWorkTime(seconds);
    }

    public override void OnOfflineTime(double seconds)
    {
        if (!IsSupplied() || Data.PowerSource is not { } source) return;
        double energy = source.GetRemaining();
        try
        {
            energy = Distribute(seconds, energy);
        }
        finally
        {
            timed.Clear();
            continuous.Clear();
        }
        source.Data.RemainingPower = (float)energy;
    }

    /// <summary>Shares <paramref name="energy"/> over <paramref name="seconds"/>; returns what is left.</summary>
    private double Distribute(double seconds, double energy)
    {
        double continuousRate = 0.0, timedRate = 0.0;
        foreach (var consumer in Data.PowerConsumers)
        {
            if (!consumer.IsPowerOn) continue;
            if (consumer.IsWorkTimeLimited())
            {
                timed.Add(consumer);
                timedRate += consumer.GetConsumptionPerSecond();
            }
            else
            {
                continuous.Add(consumer);
                continuousRate += consumer.GetConsumptionPerSecond();
            }
        }
        timed.Sort(SoonestFirst);
        double served = 0.0;
        while (timed.Count > 0)
        {
            double rate = continuousRate + timedRate;
            if (rate <= 0.0)
            {
                Log.Error(NoFullConsumptionMessage);
                return energy;
            }
            // Read afresh: the work sent in earlier steps has already shortened it.
            double step = Math.Min(timed[0].GetRemainingWorkTime(), seconds - served);
            if (step * rate >= energy)
            {
                SendToAll(energy / rate);
                return 0.0;
            }
            SendToAll(step);
            energy -= step * rate;
            served += step;
            if (served >= seconds) return energy;
            timedRate -= timed[0].GetConsumptionPerSecond();
            timed.RemoveAt(0);
        }
        if (continuous.Count == 0) return energy;
        double need = (seconds - served) * continuousRate;
        if (need < energy) return energy - need;
        if (continuousRate <= 0.0)
        {
            Log.Error(NoContinuousConsumptionMessage);
            return energy;
        }
        ApplyWorkTime(continuous, energy / continuousRate);
        return 0.0;
    }

    private void SendToAll(double seconds)
    {
        ApplyWorkTime(timed, seconds);
        ApplyWorkTime(continuous, seconds);
    }
}
