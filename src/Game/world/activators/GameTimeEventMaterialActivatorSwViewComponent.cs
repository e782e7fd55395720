/*
 * Swaps the material of a list of renderers as the base class reports the window opening or
 * closing. The base also passes false when the entity is hidden by its detail level, so the plain
 * material is used then too.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.World.Activators;

/// <summary>Renderers that take a glowing material during the entity's daily window and a plain one outside it.</summary>
public sealed class GameTimeEventMaterialActivatorSwViewComponent : GameTimeEventSwitchViewComponent
{
    public const string NoRenderersMessage = "No renderer objects in list! Nothing to work with!";

    public Material? MaterialOnInactiveState { get; set; }

    public Material? MaterialOnActiveState { get; set; }

    public int MaterialIndex { get; set; }

    public List<MaterialLink> MaterialsToSwitch { get; set; } = new();

    protected override string MissingTargetsMessage => NoRenderersMessage;

    protected override bool HasTargets => MaterialsToSwitch.Count > 0;

    protected override void Apply(bool on)
    {
        var material = on ? MaterialOnActiveState : MaterialOnInactiveState;
        // With no material set for the wanted state, the renderers keep the one they have, so
        // filling in only one of the two gives a single lasting switch.
        if (material is null) return;
        foreach (var link in MaterialsToSwitch) link.SetSharedMaterial(material);
    }
}
