/*
 * Builds the flatbed by describing it to PlayerCarBuilder, then adding to the finished car what
 * carries cargo. Build puts the carrier's data, logic and one hidden collider on the root, and
 * three crate stacks on the view. Collider and stacks all start inactive, so a new truck is empty
 * until something switches them on. Tune is passed along as the settings callback and starts from
 * the pickup's values.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Stations.Trucking;
using Coastborne.Game.Vehicles.Cargo;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>
/// The trucking company's flatbed: 4,500 kg, a 180 hp engine through five gears, an 80 L tank, truck tyres, and a
/// load space that takes cargo of every size, shown as a crate stack on the bed.
/// </summary>
public static class CargoTruckTemplate
{
    public const string TemplateName = "cargo_truck_car";
    public const string SpawnRecord = "cargo_truck";
    public const string TruckWheel = "car_wheel_bus_1";
    public const float Mass = 4500f;
    public const float WheelRadius = 0.48f;
    public const int TruckWheelType = PickupTruckTemplate.RoadWheelType;

    public static readonly CarBodyShape Shape = new(
        Length: 7.4f, Width: 2.3f, FloorHeight: 0.8f, BodyHeight: 0.5f,
        CabLength: 1.9f, CabHeight: 2.5f, CabFrontZ: 2.4f, BonnetLength: 1.3f,
        Rear: CarRearKind.Bed, Paint: new Color32(40, 92, 160), Trim: new Color32(90, 92, 96));

    /// <summary>
    /// Must stay below Shape: static fields are initialised in textual order, so above it Shape
    /// would still be null and the type would fail to load.
    /// </summary>
    public static readonly Color32[] PaintSets = [Shape.Paint, new(200, 70, 40), new(230, 226, 214)];

    private static readonly Color32 Crate = new(176, 132, 78);
    private static readonly Color32 Strap = new(60, 60, 60);

    public static void Register() => WorldTemplates.Register(TemplateName, Build);

    public static SceneObject Build()
    {
        var model = new PlayerCarBuilder.CarModel(TemplateName, Mass, Shape, PaintSets, WheelRadius, SuspensionDistance: 0.28f, AxleZ: 2.35f, TrackHalf: 0.95f,
            ExitHeight: 1.1f, Spring: 95000f, Damper: 9000f);
        var car = PlayerCarBuilder.Build(model, Tune);
        var carrier = car.Root.AddComponent<SimpleCarTruckCarrierDataComponent>();
        carrier.SizeType = CargoSizeType.Large;
        car.Root.AddComponent<SimpleCarTruckCarrierLogicComponent>();
        // Middle of the bed at belt height. The cab ends at 2.4 - 1.9 = 0.5 and the truck at -3.7,
        // so Z is -1.6.
        var bedCentre = new Vector3(0f, Shape.BeltHeight, (Shape.CabRearZ + Shape.RearZ) * 0.5f);
        carrier.TruckCargoColliderRoot = new SceneObject("CargoColliders", car.Root);
        // One box serves all three loads: 3.6 long, just over the largest stack's 3.55, and raised
        // by half its 1.4 height to stand on the belt. Its renderer is off because the stacks are
        // what is seen.
        PropParts.Box(carrier.TruckCargoColliderRoot, "CargoCollider", bedCentre + new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 1.4f, 3.6f), Crate, layer: Engine.Physics.PhysicsLayers.Default)
            .GetComponent<MeshRenderer>()!.Enabled = false;
        carrier.TruckCargoColliderRoot.SetActive(false);
        var view = car.View.AddComponent<SimpleCarTruckCarrierViewComponent>();
        view.CargoModels.Add(Stack(car.View, "CargoSmall", bedCentre, 1));
        view.CargoModels.Add(Stack(car.View, "CargoMedium", bedCentre, 2));
        view.CargoModels.Add(Stack(car.View, "CargoLarge", bedCentre, 4));
        return car.Root;
    }

    public static void Tune(SimpleCarSettingDataComponent settings)
    {
        // Must run first, since the lines below overwrite its values. What they leave alone stays
        // the pickup's: EngineRpm, FlywheelInertia, BrakeFrontBias and EngineWearPerHour.
        PickupTruckTemplate.Tune(settings);
        settings.CentreOfMassOffset = new Vector3(0f, 0.5f, 0.3f);
        settings.MaximumVelocity = 28f;
        settings.SteerLock = 30f;
        // Keep four values, as many as the EngineRpm points inherited from the pickup: 240 falls
        // on 4500 rpm.
        settings.EnginePower = new[] { 50f, 160f, 240f, 220f };
        // One negative ratio for reverse, then the five forward gears.
        settings.GearRatios = new[] { -4.2f, 4.2f, 2.8f, 1.9f, 1.35f, 1f };
        settings.FinalDriveRatio = 6.2f;
        settings.BrakeMaxDeceleration = 0.8f;
        settings.DragFrontalArea = 5.6f;
        settings.MaxFuelAmount = 80f;
        settings.FuelConsumptionPerHour = 40f;
        settings.MaxEngineConditionPoints = 150f;
        settings.WheelRadius = WheelRadius;
        settings.BrokenWheelRadius = 0.36f;
        settings.ApplicableWheelTypes = new[] { TruckWheelType };
        settings.DefaultWheelItemName = TruckWheel;
    }

    /// <summary>Crates in rows along the bed, strapped down: more rows for a bigger load.</summary>
    private static SceneObject Stack(SceneObject view, string name, Vector3 bedCentre, int rows)
    {
        var stack = new SceneObject(name, view);
        const float crate = 0.85f;
        for (int r = 0; r < rows; r++)
        {
            // Centres the rows on the bed at a pitch of 0.9. Four rows are offset by -1.35, -0.45,
            // 0.45 and 1.35, so z runs from -2.95 to -0.25; a single row has offset 0. Each row
            // holds two crates, resting 0.02 above the belt, on top of the bed floor.
            float z = bedCentre.Z + (r - (rows - 1) * 0.5f) * (crate + 0.05f);
            foreach (float x in new[] { -0.45f, 0.45f })
                PropParts.Box(stack, "Crate", new Vector3(x, bedCentre.Y + crate * 0.5f + 0.02f, z), new Vector3(crate, crate, crate), Crate, solid: false);
            PropParts.Box(stack, "Strap", new Vector3(0f, bedCentre.Y + crate + 0.03f, z), new Vector3(1.9f, 0.03f, 0.08f), Strap, solid: false);
        }
        stack.SetActive(false);
        return stack;
    }
}
