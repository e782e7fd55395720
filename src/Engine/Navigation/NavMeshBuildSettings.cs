/*
 * Carries the agent body and cell size to the mesh builder, which calls Validate before sizing its
 * grid; setting a property checks nothing.
 */
namespace Coastborne.Engine.Navigation;

/// <summary>How a mesh is voxelised and for which agent body.</summary>
public sealed record NavMeshBuildSettings
{
    public const float DefaultVoxelSize = 0.4f;

    public int AgentTypeId { get; init; }

    public float AgentRadius { get; init; } = 0.5f;

    public float AgentHeight { get; init; } = 2f;

    public float AgentClimb { get; init; } = 0.75f;

    /// <summary>
    /// A face is walkable when its unit normal's Y is at least the cosine of this angle, about
    /// 0.707 at 45 degrees.
    /// </summary>
    public float AgentSlopeDegrees { get; init; } = 45f;

    public float VoxelSize { get; init; } = DefaultVoxelSize;

    /// <summary>Kept for callers that set it; the grid builder does not tile.</summary>
    public int TileSize { get; init; } = 128;

    /// <summary>
    /// VoxelSize and TileSize do not come from the type and keep their defaults.
    /// </summary>
    public static NavMeshBuildSettings For(NavAgentType type) => new()
    {
        AgentTypeId = type.Id,
        AgentRadius = type.Radius,
        AgentHeight = type.Height,
        AgentClimb = type.StepHeight,
        AgentSlopeDegrees = type.MaxSlopeDegrees,
    };

    internal void Validate()
    {
        // Negated so that NaN, which fails every ordered comparison, is rejected too.
        if (!(VoxelSize >= 0.05f))
            throw new ArgumentOutOfRangeException(nameof(VoxelSize), VoxelSize, "The voxel size must be at least 0.05 m");
        if (!(AgentHeight > 0) || AgentRadius < 0 || AgentClimb < 0 || !(AgentSlopeDegrees is > 0 and < 90))
            throw new ArgumentException($"Bad agent settings: radius {AgentRadius}, height {AgentHeight}, climb {AgentClimb}, slope {AgentSlopeDegrees}");
    }
}
