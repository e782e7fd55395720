namespace Coastborne.Game.Vehicles;

/// <summary>
/// What a car's template must hold before it drives: the engine divides by its rpm points and picks among its
/// forward gears, the wheels need radii, the tank a capacity and the drive an axle.
/// </summary>
public static class CarTemplateCheck
{
    /// <summary>The first fault as "field: why", or null for a sound template.</summary>
    public static string? FindFault(SimpleCarSettingDataComponent? settings)
    {
        if (settings is null) return "SimpleCarSettingDataComponent: missing";
        if (settings.GearRatios.Length < 2 || !HasForwardGear(settings)) return "GearRatios: no forward gear";
        if (settings.FinalDriveRatio == 0f || !float.IsFinite(settings.FinalDriveRatio)) return "FinalDriveRatio: must not be 0";
        if (settings.EngineRpm.Length != 4) return "EngineRpm: needs four points";
        if (settings.EnginePower.Length != 4) return "EnginePower: needs four points";
        for (int i = 0; i < 4; i++)
        {
            if (!(settings.EngineRpm[i] > 0)) return "EngineRpm: points must be positive";
            if (i > 0 && !(settings.EngineRpm[i] > settings.EngineRpm[i - 1])) return "EngineRpm: points must rise";
        }
        if (!(settings.MaxFuelAmount > 0)) return "MaxFuelAmount: no tank";
        if (!(settings.WheelRadius > 0)) return "WheelRadius: must be above 0";
        if (!(settings.BrokenWheelRadius > 0)) return "BrokenWheelRadius: must be above 0";
        bool driven = false;
        foreach (var axle in settings.WheelAxes)
        {
            if (axle.LeftWheel is null || axle.RightWheel is null) return "WheelAxes: an axle lacks a wheel";
            driven |= axle.DriveShare > 0;
        }
        return driven ? null : "WheelAxes: no driven axle";
    }

    private static bool HasForwardGear(SimpleCarSettingDataComponent settings)
    {
        for (int i = 1; i < settings.GearRatios.Length; i++)
        {
            if (settings.GearRatios[i] > 0) return true;
        }
        return false;
    }
}
