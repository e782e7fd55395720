namespace Coastborne.Game.World.Hints;

/// <summary>The NPC view that holds the hint text (the NPC subsystem's world hint view implements it).</summary>
public interface INpcHintTextView
{
    string HintText { get; }
}
