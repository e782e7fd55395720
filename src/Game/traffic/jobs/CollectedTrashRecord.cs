using System.Numerics;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>One emptied can in the truck's load: where it stood (the pay follows the distance to the depot) and what it held.</summary>
public readonly record struct CollectedTrashRecord(Vector3 Position, float Volume);
