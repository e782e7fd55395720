using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Locations;

/// <summary>Marks a sprite placed in the world by a location's layout; it has no behaviour of its own.</summary>
public sealed class WorldSpriteController : Component
{
}
