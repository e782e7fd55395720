using System.Numerics;

namespace Coastborne.Game.Core.Data.Weapons;

/// <summary>The pose of a weapon while aiming.</summary>
public readonly record struct ManualAimData(Vector3 Position, Vector3 Rotation, float AimFieldOfView);
