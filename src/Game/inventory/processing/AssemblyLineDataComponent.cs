using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Inventory.Processing;

/// <summary>An assembly line's ends, speed and the objects it carries (nothing saved).</summary>
public sealed class AssemblyLineDataComponent : EntityDataComponent
{
    /// <summary>The building the line feeds; set on the object template.</summary>
    public WorldResourceProcessingBuildingLogicComponent? ResourceProcessor { get; set; }

    public Transform? AssemblyLineStartPoint { get; set; }

    public Transform? AssemblyLineEndPoint { get; set; }

    public float MoveSpeedUnitsPerSec { get; set; } = 1f;

    public bool IsWorkingNow { get; set; }

    public float FullPathLength { get; set; }

    public float MoveSpeedLerpValuePerSec { get; set; }

    public List<AssemblyLineObject> ObjectsOnLine { get; } = new();
}
