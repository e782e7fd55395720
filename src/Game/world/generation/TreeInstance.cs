using System.Numerics;

namespace Coastborne.Game.World.Generation;

/// <summary>A terrain tree: its prototype (mesh kind), ground position, height scale and turn (degrees about Y).</summary>
public readonly record struct TreeInstance(int PrototypeIndex, Vector3 Position, float HeightScale, float Yaw);
