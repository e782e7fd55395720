using Coastborne.Engine.Scene;

namespace Coastborne.Game.Building.Constructions;

/// <summary>Marks the ground collider the foundation tool aims at; foundations go on the slot under the hit point.</summary>
public sealed class ConstructionFoundationPlacer : Component
{
}
