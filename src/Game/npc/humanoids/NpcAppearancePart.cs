using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>One piece of a figure's outfit (a hat, a vest...), shown when the skin names it.</summary>
public sealed class NpcAppearancePart : Component
{
    public string PartName { get; set; } = string.Empty;
}
