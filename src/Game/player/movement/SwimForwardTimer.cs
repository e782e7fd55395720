namespace Coastborne.Game.Player.Movement;

/// <summary>Forward swimming with a 0.1 s hysteresis, so the swim stroke does not flicker on and off.</summary>
public sealed class SwimForwardTimer
{
    public const float HoldSeconds = 0.1f;
    public const float StartSeconds = 0.01f;

    public float Value { get; private set; }

    public void Reset() => Value = StartSeconds;

    /// <summary>Advances the timer; true when the flag changed.</summary>
    public bool Tick(bool swimmingForward, float dt, MovementFlags flags)
    {
        if (swimmingForward)
        {
            if (Value >= HoldSeconds) return false;
            Value += dt;
            if (Value < HoldSeconds) return false;
            Value = HoldSeconds;
            flags.IsSwimmingForward = true;
            return true;
        }
        if (Value <= 0f) return false;
        Value -= dt;
        if (Value > 0f) return false;
        Value = 0f;
        flags.IsSwimmingForward = false;
        return true;
    }
}
