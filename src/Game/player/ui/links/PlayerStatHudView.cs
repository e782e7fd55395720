/*
 * Adapts a PlayerStat to the HUD's view of a vital: values are read from the stat at each access,
 * and its two events are raised again with the state translated. The constructor subscribes, so
 * the stat holds on to this object until Detach is called.
 */
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Player.Ui.Links;

/// <summary>A vital of the player's stats as the HUD reads it; detached when the HUD goes, since the vitals outlive it.</summary>
public sealed class PlayerStatHudView : IHudStat
{
    private readonly PlayerStat stat;

    public PlayerStatHudView(PlayerStat stat)
    {
        this.stat = stat;
        stat.StateChanged += OnStateChanged;
        stat.ValueChanged += OnValueChanged;
    }

    public event Action<HudStatState>? StateChanged;

    public event Action<float>? ValueChanged;

    public float Value => stat.Value;

    public float MaxValue => stat.MaxValue;

    public HudStatState State => ToHud(stat.State);

    public void Detach()
    {
        stat.StateChanged -= OnStateChanged;
        stat.ValueChanged -= OnValueChanged;
    }

    private void OnStateChanged(PlayerStatState state) => StateChanged?.Invoke(ToHud(state));

    private void OnValueChanged(float value) => ValueChanged?.Invoke(value);

    /// <summary>
    /// Zero and Low keep their meaning; any other state reads as Normal.
    /// </summary>
    private static HudStatState ToHud(PlayerStatState state) => state switch
    {
        PlayerStatState.Zero => HudStatState.Zero,
        PlayerStatState.Low => HudStatState.Low,
        _ => HudStatState.Normal,
    };
}
