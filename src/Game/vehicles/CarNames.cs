using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>The name a car's log lines use: the player's name for it, else its template.</summary>
public static class CarNames
{
    public static string Of(EntityController? entity)
    {
        var car = entity;
        while (car?.Parent is { } parent) car = parent;
        if (car is null) return string.Empty;
        // The data is read before any logic restores, so a car being restored already has its name.
        string name = car.GetDataComponent<PlayerVehicleDataComponent>(searchChildren: true)?.VehicleName ?? string.Empty;
        return name.Length > 0 ? name : car.TemplateName;
    }
}
