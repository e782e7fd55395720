/*
 * Stores what stands on the faces and corners of one grid position, with static tables giving
 * their directions, offsets and turns. A BuildingPlotClusterPlacer enters itself here when
 * constructed, and also in the second cell under the opposite face, so two neighbours share one
 * slot object.
 */
using System.Numerics;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Building.Plots;

/// <summary>One 3 m cell of a plot's grid: its seven face slots and its four corner pillars.</summary>
public sealed class BuildingPlotCell
{
    /// <summary>
    /// These numbers index the tables below and feed GetOppositeFace: face 3 gives 3 % 4 + 2 = 5,
    /// and 5 gives 1 + 2 = 3. Renumbering breaks both.
    /// </summary>
    public const int FaceBottom = 0;
    public const int FaceTop = 1;
    public const int FacePosZ = 2;
    public const int FacePosX = 3;
    public const int FaceNegZ = 4;
    public const int FaceNegX = 5;
    public const int FaceCentre = 6;
    public const int FaceCount = 7;
    public const int CornerCount = 4;

    /// <summary>
    /// Indexed by face 0 to 5; the centre has no neighbour and so no entry.
    /// </summary>
    public static readonly IntVector3[] NeighbourDirections =
    {
        new(0, -1, 0), new(0, 1, 0), new(0, 0, 1), new(1, 0, 0), new(0, 0, -1), new(-1, 0, 0),
    };

    /// <summary>
    /// The last entry, the centre's, equals the bottom's: both lie half a unit down.
    /// </summary>
    public static readonly Vector3[] FaceOffsets =
    {
        new(0f, -0.5f, 0f), new(0f, 0.5f, 0f), new(0f, 0f, 0.5f), new(0.5f, 0f, 0f), new(0f, 0f, -0.5f), new(-0.5f, 0f, 0f), new(0f, -0.5f, 0f),
    };

    public static readonly Vector3[] FaceRotations =
    {
        Vector3.Zero, Vector3.Zero, Vector3.Zero, new(0f, 90f, 0f), Vector3.Zero, new(0f, 90f, 0f), Vector3.Zero,
    };

    public static readonly Vector3[] CornerOffsets =
    {
        new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f),
    };

    private readonly BuildingPlotClusterPlacer?[] placers = new BuildingPlotClusterPlacer?[FaceCount];
    private readonly BuildingPlotPillar?[] pillars = new BuildingPlotPillar?[CornerCount];

    public BuildingPlotCell(IntVector3 coordinates) => Coordinates = coordinates;

    public IntVector3 Coordinates { get; }

    /// <summary>0 and 1, 2 and 4, 3 and 5 are pairs.</summary>
    public static int GetOppositeFace(int face) => face < 2 ? (face + 1) % 2 : (face % 4) + 2;

    public BuildingPlotClusterPlacer? GetPlacer(int face) => placers[face];

    public void SetPlacer(int face, BuildingPlotClusterPlacer? placer) => placers[face] = placer;

    public BuildingPlotPillar? GetPillar(int corner) => pillars[corner];

    public void SetPillar(int corner, BuildingPlotPillar pillar) => pillars[corner] = pillar;
}
