using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Animation;

/// <summary>
/// The parameters a rig's animation reads: triggers (set until consumed or reset), integers, floats and bools, and a
/// playback speed. The rig's own pose code decides what each parameter does; the animator only holds them.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> integers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);

    /// <summary>Multiplies the time the rig's pose code advances by.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state last played by name, from its start; empty until one is.</summary>
    public string PlayedState { get; private set; } = string.Empty;

    /// <summary>Counts plays, so a rig sees a state played again from its start.</summary>
    public int PlayCount { get; private set; }

    public void Play(string state)
    {
        PlayedState = state;
        PlayCount++;
    }

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>True once for a set trigger, which is then cleared, as a state machine taking a transition would.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    public void SetInteger(string name, int value) => integers[name] = value;

    public int GetInteger(string name, int unset = 0) => integers.GetValueOrDefault(name, unset);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);
}
