using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// <c>--at-the-wheel [fire|trash]</c>: once the player stands on the island, they take the first car's (or the job
/// truck's) driver's door as if they had walked up to it and pressed E, so a scripted run starts driving without a walk.
/// </summary>
public sealed class AtTheWheelStarter : LevelLogicPreplacedController
{
    private bool pending;

    public PlayerVehicleManager? Manager { get; set; }

    /// <summary>Whether this start begins at the wheel; the command line's request unless set.</summary>
    public Func<bool> Requested { get; set; } = AtTheWheelRequest.Take;

    /// <summary>The template of the car to take; empty for the first car; the command line's unless set.</summary>
    public Func<string> CarTemplate { get; set; } = static () => AtTheWheelRequest.CarTemplate;

    protected override void OnLevelStart() => pending = Requested();

    protected override void OnUpdate(float deltaTime)
    {
        if (!pending || LevelManager.Instance?.PlayerView is not PlayerViewController player || player.CurrentControlUnit is not null) return;
        pending = false;
        PlayerVehicleLogicComponent? car = null;
        string template = CarTemplate();
        if (Manager is not null)
            foreach (var vehicle in Manager.GetVehiclesOfType(PlayerVehicleType.Car))
            {
                if (template.Length > 0 && !string.Equals(vehicle.GetVehicle()?.TemplateName, template, StringComparison.Ordinal)) continue;
                car = vehicle;
                break;
            }
        var door = car?.GetVehicle()?.SceneObject.GetComponentsInChildren<Entities.Interaction.InteractionPoint>()
            .FirstOrDefault(point => point.LinkId == PlayerVehicleLogicComponent.CabinLinkId);
        if (door is null)
        {
            Log.Error(template.Length > 0 ? $"At the wheel: no \"{template}\" with a driver's door" : "At the wheel: no first car with a driver's door");
            return;
        }
        door.Interact(player);
    }
}
