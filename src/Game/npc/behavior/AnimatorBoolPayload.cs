namespace Coastborne.Game.Npc.Behavior;

/// <summary>The payload of "set_animator_bool": a parameter and its value.</summary>
public sealed record AnimatorBoolPayload(string Name, bool Value);
