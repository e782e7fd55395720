using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Hints;

/// <summary>Hands an NPC's hint text to the world UI; with no view linked the hint is empty rather than a failure.</summary>
public sealed class NpcWorldHintViewLink : Component, IWorldHintSource
{
    public INpcHintTextView? TargetViewComponent { get; set; }

    public string GetHintText() => TargetViewComponent?.HintText ?? string.Empty;
}
