namespace Coastborne.Game.Player.Ui.Links;

/// <summary>One vital as the HUD reads it: its value, its maximum, its state and the changes of both.</summary>
public interface IHudStat
{
    float Value { get; }

    float MaxValue { get; }

    HudStatState State { get; }

    event Action<HudStatState>? StateChanged;

    event Action<float>? ValueChanged;
}
