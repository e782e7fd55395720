using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Marks a railway junction object in the scene.</summary>
public sealed class RailwayJunctionController : Component
{
}
