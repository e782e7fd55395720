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
        string name = car.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true)?.GetVehicleName() ?? string.Empty;
        return name.Length > 0 ? name : car.TemplateName;
    }
}
