using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Marks a railway line object in the scene.</summary>
public sealed class RailwayLineController : Component
{
}
