using System.Numerics;

namespace Coastborne.Engine.Physics;

/// <summary>A wheel's contact with the ground in its latest step.</summary>
public readonly record struct WheelHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float Force,
    float ForwardSlip,
    float SidewaysSlip,
    string MaterialName);
