using Coastborne.Engine.Rendering;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles.Boats.Ui;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat control entity's parts: its hub, its camera (set on its template), the boat driven and the open panel.</summary>
public sealed class PlayerBoatControlDataComponent : EntityDataComponent
{
    public PlayerBoatInputHubLogicComponent? InputHubLogicComponent { get; set; }

    public EntityController? CurrentVehicleEntity { get; set; }

    public UiPlayerBoatControlPanel? BoatControlPanel { get; set; }

    public Camera? BoatViewCamera { get; set; }
}
