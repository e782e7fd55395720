/*
 * Gives the HUD a player, stats and a clock whose values a test sets by hand. Stats report changes
 * through events, while the clock and the other player values are plain properties that raise
 * nothing. Input the HUD sends to the player is kept, either as text in Calls or as the last
 * vector, for a test to read back.
 */
using System.Numerics;
using Coastborne.Game.Player.Ui.Links;

namespace Coastborne.Game.Tests.Player.Ui;

internal sealed class FakeStat(float value, float maxValue = 100f) : IHudStat
{
    public float Value { get; private set; } = value;

    public float MaxValue { get; } = maxValue;

    public HudStatState State { get; private set; } = HudStatState.Normal;

    public event Action<HudStatState>? StateChanged;

    public event Action<float>? ValueChanged;

    /// <summary>
    /// Stores the value before raising the event, so a handler that reads Value sees the new one.
    /// State is left alone: Set(0f) does not move it to Zero.
    /// </summary>
    public void Set(float value)
    {
        Value = value;
        ValueChanged?.Invoke(value);
    }

    /// <summary>
    /// Raises the event even when the state is unchanged.
    /// </summary>
    public void SetState(HudStatState state)
    {
        State = state;
        StateChanged?.Invoke(state);
    }
}

internal sealed class FakeHudPlayer : IHudPlayer
{
    public FakeStat HealthStat { get; } = new(100f);
    public FakeStat HungerStat { get; } = new(80f);
    public FakeStat ThirstStat { get; } = new(70f);
    public FakeStat EnergyStat { get; } = new(60f);
    public FakeStat OxygenStat { get; } = new(100f);

    /// <summary>
    /// The interface members return the same objects as the typed ones, so a Set on HealthStat
    /// reaches whoever holds Health.
    /// </summary>
    public IHudStat Health => HealthStat;
    public IHudStat Hunger => HungerStat;
    public IHudStat Thirst => ThirstStat;
    public IHudStat Energy => EnergyStat;
    public IHudStat O2Level => OxygenStat;

    public int Level { get; set; } = 1;

    public float LevelProgress { get; set; }

    public int FreeSkillPoints { get; set; }

    public bool HostileNearby { get; set; }

    public List<string> Calls { get; } = new();

    public Vector2 Move { get; private set; }

    public Vector2 Look { get; private set; }

    public bool IsNoHostileNearby() => !HostileNearby;

    public void PressControlButton(HudControlButton button, bool pressed) => Calls.Add($"{button} {(pressed ? "down" : "up")}");

    public void Jump() => Calls.Add("jump");

    public void PickUpNearestItem() => Calls.Add("pick up");

    /// <summary>
    /// Keeps only the latest vector and adds nothing to Calls.
    /// </summary>
    public void SetMoveInput(Vector2 move) => Move = move;

    public void SetLookInput(Vector2 look) => Look = look;

    public void DispatchCommand(HudCommand command) => Calls.Add(command.ToString());
}

internal sealed class FakeClock : IHudClock
{
    public int Hour { get; set; }
    public int Minute { get; set; }
    public int DayOfMonth { get; set; } = 1;
    public string MonthName { get; set; } = "June";
    public int Temperature { get; set; }
}
