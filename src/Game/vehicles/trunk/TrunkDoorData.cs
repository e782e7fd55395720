using Coastborne.Engine.Scene;

namespace Coastborne.Game.Vehicles.Trunk;

/// <summary>One door of a car's load space: its id, the stand-ins shown while the car has no view, and whether it is open.</summary>
public sealed class TrunkDoorData
{
    public int Id { get; set; }

    public SceneObject? OpenedStateObject { get; set; }

    public SceneObject? ClosedStateObject { get; set; }

    public bool IsOpened { get; set; }
}
