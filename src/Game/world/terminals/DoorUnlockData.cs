using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Terminals;

/// <summary>The unlock a terminal sends its door: the code that was entered and who entered it.</summary>
public sealed record DoorUnlockData(string Code, SceneObject? Interactor);
