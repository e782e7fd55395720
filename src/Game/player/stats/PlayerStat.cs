/*
 * Holds one vital's current value and sorts it into a state. Add and SetValue write the value
 * first and then call Refresh, which clamps it, moves the state and raises the events. The stat
 * does not decay by itself: PlayerVitals reads DecayPerSecond and subtracts the loss.
 */
namespace Coastborne.Game.Player.Stats;

/// <summary>One vital: a value between its minimum and maximum, a state by its low mark, and a steady decay.</summary>
public sealed class PlayerStat
{
    public PlayerStat(PlayerStatDefinition definition)
    {
        Definition = definition;
        // A maximum of 100 over 50 minutes gives 100 / 3000, about 0.033 per second; zero or
        // negative minutes mean no decay.
        DecayPerSecond = definition.MinutesToRemoveCompletely > 0f ? definition.MaxValue / (definition.MinutesToRemoveCompletely * 60f) : 0f;
        Value = definition.DefaultValue;
        State = PlayerStatState.Zero;
        Refresh();
    }

    public event Action<PlayerStatState>? StateChanged;

    public event Action<float>? ValueChanged;

    public PlayerStatDefinition Definition { get; }

    public string Name => Definition.Name;

    public float MinValue => Definition.MinValue;

    public float LowValue => Definition.LowValue;

    public float MaxValue => Definition.MaxValue;

    public float DefaultValue => Definition.DefaultValue;

    public float DecayPerSecond { get; }

    public PlayerStatState State { get; private set; }

    public float Value { get; private set; }

    public float GetValue() => Value;

    public void Add(float delta)
    {
        Value += delta;
        Refresh();
    }

    public void SetValue(float value)
    {
        Value = value;
        Refresh();
    }

    /// <summary>
    /// Listeners get the clamped value, the state change first. ValueChanged fires on every
    /// refresh, even when the value is the same as before.
    /// </summary>
    public void Refresh()
    {
        if (Value <= MinValue)
        {
            Value = MinValue;
            if (State != PlayerStatState.Zero)
            {
                State = PlayerStatState.Zero;
                StateChanged?.Invoke(State);
            }
        }
        else
        {
            PlayerStatState next;
            // The low mark itself still counts as Low; Normal starts just above it.
            if (Value <= LowValue)
            {
                next = PlayerStatState.Low;
            }
            else
            {
                if (Value > MaxValue) Value = MaxValue;
                next = PlayerStatState.Normal;
            }
            if (next != State)
            {
                State = next;
                StateChanged?.Invoke(State);
            }
        }
        ValueChanged?.Invoke(Value);
    }
}
