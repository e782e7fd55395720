using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui;

/// <summary>Marks the top object of a UI template; nothing reads it.</summary>
public sealed class UiContextRootMarker : Component
{
}
