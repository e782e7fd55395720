using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>What the island's builder worked out for the boats: the cove and a way to it 40 m off the shore.</summary>
public sealed class BoatHarbour : Component
{
    /// <summary>Sea points off the shore from the jetty to the cove, at the water's height.</summary>
    public List<Vector3> Route { get; } = new();

    public Vector3? Cove { get; set; }

    /// <summary>The spot on the jetty's deck level with the moored skiff's outboard, and the heading that faces it.</summary>
    public Vector3 OutboardSpot { get; set; }

    public float OutboardYaw { get; set; }

    /// <summary>Where one stands before the boathouse's terminal, and the heading that faces it.</summary>
    public Vector3 GarageSpot { get; set; }

    public float GarageYaw { get; set; }
}
