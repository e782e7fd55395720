using Coastborne.Engine.Services;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>The energy store of a network: charged by a generator, drawn from by the hub, refilled by paying the city.</summary>
public sealed class ElectricPowerSourceLogicComponent : EntityLogicComponent
{
    public const string NegativeConsumedMessage = "Set of rawConsumedPower less than zero";
    public const string NegativeRemainingMessage = "Set of RemainingPower less than zero";

    private ElectricPowerSourceDataComponent? data;

    public ElectricPowerSourceDataComponent Data => data ??= Owner?.GetDataComponent<ElectricPowerSourceDataComponent>()
        ?? throw new InvalidOperationException($"Power source {Name} has no {nameof(ElectricPowerSourceDataComponent)}");

    // A source on a scene-placed plot must be written even when nothing else of its entity is.
    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<ElectricPowerSourceDataComponent>();
        Owner.RegisterForSave();
    }

    public float GetFullVolume() => Data.FullPowerVolume;

    public float GetRemaining() => Data.RemainingPower;

    public float GetConsumed() => Data.FullPowerVolume - Data.RemainingPower;

    /// <summary>False when already full; otherwise adds the amount up to the capacity.</summary>
    public bool Charge(float amount)
    {
        if (Data.RemainingPower >= Data.FullPowerVolume) return false;
        Data.RemainingPower = MathF.Min(Data.RemainingPower + amount, Data.FullPowerVolume);
        return true;
    }

    public void SetConsumed(float consumed)
    {
        if (consumed < 0f)
        {
            Log.Error(NegativeConsumedMessage);
            consumed = 0f;
        }
        float remaining = Data.FullPowerVolume - consumed;
        if (remaining < 0f)
        {
            Log.Error(NegativeRemainingMessage);
            remaining = 0f;
        }
        Data.RemainingPower = remaining;
    }

    /// <summary>Takes the amount when the store holds it (all of what is left counts).</summary>
    public bool TryTake(float amount)
    {
        if (amount > Data.RemainingPower) return false;
        Data.RemainingPower -= amount;
        return true;
    }
}
