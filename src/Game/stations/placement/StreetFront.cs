using System.Numerics;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Stations.Placement;

/// <summary>
/// A lot's street front: where a yard stands (the front's middle, <see cref="Yaw"/> facing the street), the bay in
/// the street's near lane with its facing along the street, and how wide the yard may be.
/// </summary>
public readonly record struct StreetFront(Vector3 Front, float Yaw, Vector3 Bay, Quaternion BayFacing, float Width)
{
    /// <summary>A park-facing lot on the city's main street, the bay in the curb lane.</summary>
    public static StreetFront MainStreet(BuildingLot lot) =>
        new(MainStreetBays.Front(lot), 0f, MainStreetBays.CurbLane(lot, 0f), MainStreetBays.FacingEast, lot.Bounds.Width - 2f);

    /// <summary>A town lot, the bay in the town street's lane on the lot's side.</summary>
    public static StreetFront Town(BuildingLot lot)
    {
        var outward = Outward(lot.FrontYaw);
        var centre = new Vector3(lot.Bounds.Center.X, lot.GroundHeight, lot.Bounds.Center.Y);
        var front = centre + outward * (TownPlanner.LotDepth * 0.5f);
        float lane = TownPlanner.Verge + TownPlanner.StreetWidth * 0.5f - Traffic.Network.RoadNetworkBaker.TownLane;
        var bay = front + outward * lane + new Vector3(0f, World.City.StreetMeshes.StreetLift, 0f);
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (lot.FrontYaw + 90f) * MathF.PI / 180f);
        return new StreetFront(front, lot.FrontYaw, bay, along, TownPlanner.LotWidth - 2f);
    }

    /// <summary>Towards the street, on the ground.</summary>
    public Vector3 Outward() => Outward(Yaw);

    /// <summary>Along the street, the way the bay faces.</summary>
    public Vector3 Along() => Vector3.Transform(Vector3.UnitZ, BayFacing);

    private static Vector3 Outward(float yawDegrees)
    {
        float yaw = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }
}
