using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.SceneTools;

/// <summary>Marks an object that <see cref="EnablerObjectsOnStart"/> switches on when the scene starts.</summary>
public sealed class EnableObjectOnStartMarker : Component
{
}
