using System.Numerics;

namespace Coastborne.Game.World.Doors;

/// <summary>A door's new state, and the direction from the asker to the door that its leaves swing away along.</summary>
public sealed record DoorStateChangedData(bool ByPlayer, Vector3 Direction, bool IsOpen, bool IsLocked);
