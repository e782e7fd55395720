using Coastborne.Engine.Scene;

namespace Coastborne.Game.Combat.Projectiles;

/// <summary>Marks a surface arrows stick into and move with.</summary>
public sealed class ArrowReparent : Component
{
}
