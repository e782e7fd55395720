using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>
/// The showroom's compact coupe: 1,150 kg, low and quick, a 130 hp engine through four gears, a 45 L tank, road
/// tyres, and headlights that pop up out of the bonnet when they are switched on.
/// </summary>
public static class CompactCarTemplate
{
    public const string TemplateName = "compact_coupe_car";
    public const float Mass = 1150f;
    public const float WheelRadius = 0.34f;

    public static readonly CarBodyShape Shape = new(
        Length: 4.3f, Width: 1.78f, FloorHeight: 0.42f, BodyHeight: 0.42f,
        CabLength: 1.9f, CabHeight: 1.32f, CabFrontZ: 0.55f, BonnetLength: 1.6f,
        Rear: CarRearKind.Box, Paint: new Color32(178, 34, 40), Trim: new Color32(178, 34, 40));

    /// <summary>Signal red first, then ocean blue and pearl white.</summary>
    public static readonly Color32[] PaintSets = [Shape.Paint, new(36, 84, 168), new(236, 234, 226)];

    public static void Register() => WorldTemplates.Register(TemplateName, Build);

    public static SceneObject Build()
    {
        var model = new PlayerCarBuilder.CarModel(TemplateName, Mass, Shape, PaintSets, WheelRadius, SuspensionDistance: 0.22f, AxleZ: 1.35f, TrackHalf: 0.74f,
            ExitHeight: 0.9f, Spring: 30000f, Damper: 3200f, PopUpHeadlights: true);
        return PlayerCarBuilder.Build(model, Tune).Root;
    }

    public static void Tune(SimpleCarSettingDataComponent settings)
    {
        PickupTruckTemplate.Tune(settings);
        settings.CentreOfMassOffset = new Vector3(0f, 0.25f, 0f);
        settings.MaximumVelocity = 44f;
        settings.EnginePower = new[] { 30f, 110f, 170f, 150f };
        settings.FinalDriveRatio = 4.6f;
        settings.DragFrontalArea = 2.0f;
        settings.MaxFuelAmount = 45f;
        settings.FuelConsumptionPerHour = 20f;
        settings.WheelRadius = WheelRadius;
        settings.BrokenWheelRadius = 0.25f;
    }
}
