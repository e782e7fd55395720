using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Power;

/// <summary>
/// The base plot's own network: a petrol generator beside the barn feeds the plot's hub, which every lamp built on
/// the plot draws from, a porch lamp on the mail box that is lit from the start and a switch beneath it.
/// </summary>
public static class BasePlotPower
{
    public const string GeneratorId = PowerObjects.GeneratorTemplate + "@1";
    public const string PorchLampId = PowerObjects.WallLampTemplate + "@1";
    public const string PorchSwitchId = PowerObjects.WallSwitchTemplate + "@1";

    /// <summary>The generator stands clear of the barn's right wall, in the barn's row behind the grid.</summary>
    public static readonly Vector3 GeneratorFromBarn = new(4.2f, 0f, 0.5f);

    /// <summary>The porch lamp sits on the mail box's post, above its letter box, facing the walk.</summary>
    public static readonly Vector3 PorchLampFromMailBox = new(0f, 1.55f, -0.1f);

    /// <summary>A switch on the post's front below the letter box, wired to nothing until the player wires a lamp to it.</summary>
    public static readonly Vector3 PorchSwitchFromMailBox = new(0f, 0.8f, -0.06f);

    public static void Build(BuildingPlotLogicComponent plot, Vector3 barnPosition, Vector3 mailBoxPosition)
    {
        var root = plot.SceneObject;
        var children = root.FindChild(EntityController.ChildEntitiesRootName) ?? new SceneObject(EntityController.ChildEntitiesRootName, root);
        var generator = PowerObjects.Generator(children, GeneratorId, barnPosition + GeneratorFromBarn, 270f);
        // The entity is not set up yet, so its components are taken from its object.
        var source = generator.SceneObject.GetComponent<ElectricPowerSourceLogicComponent>();
        root.AddComponent<ElectricPowerHubDataComponent>().PowerSource = source;
        var hub = root.AddComponent<ElectricPowerHubLogicComponent>();
        // The plot's hub shares the generator out; the generator's own hub would share the same store a second time.
        generator.SceneObject.GetComponent<ElectricPowerHubDataComponent>()!.PowerSource = null;
        PowerObjects.PorchLampAt(children, PorchLampId, mailBoxPosition + PorchLampFromMailBox, 180f, hub);
        PowerObjects.WallSwitch(children, PorchSwitchId, mailBoxPosition + PorchSwitchFromMailBox, 180f);
        var at = root.Transform.TransformPoint(barnPosition + GeneratorFromBarn);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Base plot power: a generator by the barn at ({0:0.0}, {1:0.0}) and a porch lamp and switch on the mail box", at.X, at.Z));
    }
}
