/*
 * Holds references to the boat's parts that BoatPlayerLogicComponent looks up in OnRestore. A part
 * the boat lacks stays null, so users must check before calling it.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat parts its driver's side talks to.</summary>
public sealed class BoatPlayerDataComponent : EntityDataComponent
{
    public BoatSettingsLogicComponent? BoatSettingsLogic { get; set; }

    public BoatWaterCollisionLogicComponent? BoatWaterCollisionLogic { get; set; }

    public BoatPhysicsLogicComponent? BoatPhysicsLogic { get; set; }

    public BoatEngineLogicComponent? BoatEngineLogic { get; set; }

    public PlayerVehicleLogicComponent? PlayerVehicleLogic { get; set; }
}
