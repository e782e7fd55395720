using Coastborne.Engine.Rendering;

namespace Coastborne.Game.Vehicles.Templates;

public enum CarRearKind
{
    Bed,
    Box,
}

/// <summary>
/// The measures of a low-poly car body in car space (x right, y up, z forward, the origin on the ground midway
/// between the axles): its length and width, the cab, the bonnet ahead of it and an open bed or closed box behind.
/// </summary>
public sealed record CarBodyShape(
    float Length,
    float Width,
    float FloorHeight,
    float BodyHeight,
    float CabLength,
    float CabHeight,
    float CabFrontZ,
    float BonnetLength,
    CarRearKind Rear,
    Color32 Paint,
    Color32 Trim)
{
    public float FrontZ => Length * 0.5f;

    public float RearZ => -Length * 0.5f;

    /// <summary>Top of the body sides.</summary>
    public float BeltHeight => FloorHeight + BodyHeight;

    public float CabRearZ => CabFrontZ - CabLength;
}
