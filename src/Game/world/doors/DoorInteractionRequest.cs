using System.Numerics;

namespace Coastborne.Game.World.Doors;

/// <summary>Who asks a door to open or close, and from where (the world position of the asker).</summary>
public sealed record DoorInteractionRequest(bool ByPlayer, Vector3 Position);
