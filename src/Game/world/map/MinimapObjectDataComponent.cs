using System.Numerics;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.World.Map;

/// <summary>How an entity shows on the mini-map: its marker type and, each frame, where it is from the player.</summary>
public sealed class MinimapObjectDataComponent : EntityDataComponent
{
    public string MarkerType { get; set; } = string.Empty;

    public int MarkerMainViewId { get; set; }

    public MinimapMarkerTemplate? MarkerTemplate { get; set; }

    /// <summary>Squared range; zero or below means always shown.</summary>
    public float ShowOnDistanceSqr { get; set; }

    public Vector3 PositionFromPlayer { get; set; }

    public bool IsVisible { get; set; }
}
