namespace Coastborne.Game.Player.Stats;

/// <summary>Scales incoming damage by (1 − 0.5 × factor); only resets write it.</summary>
public sealed class PlayerDamageFactor
{
    public float Factor { get; private set; }

    public float Apply(float damage) => damage * (1f - 0.5f * Factor);

    public void Reset() => Factor = 0f;
}
