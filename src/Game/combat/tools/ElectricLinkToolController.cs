/*
 * Wires lamps to a switch in two presses and draws the switch's links while the tool is held.
 * Between activation and deactivation it is registered with the action dispatcher, and a press
 * takes the entity above the base class's Target into Use. Use either selects a switch, which
 * redraws all links from that switch's own consumer list, or connects a consumer to the selected
 * switch, which adds a single link. The drawn objects are kept in two lists plus one reusable
 * switch marker, so that deactivation can destroy them.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Combat.Tools;

/// <summary>
/// The wiring tool in the hands: Action on a switch selects it and shows its wires, Action on a lamp then wires
/// the lamp to it. The wires and markers are only shown while the tool is held.
/// </summary>
public sealed class ElectricLinkToolController(PlayerViewController? player, IPlacementAim? aim = null)
    : HandToolController(player, aim), IActionCommandCatcher
{
    public const string MarkerTemplate = "electric_item_target_prefab";
    public const string LineName = "electric_link_line_renderer";
    public const float LineWidth = 0.018f;
    public const string SelectedFormat = "Wiring tool: switch \"{0}\" {1} selected, {2} wired to it";
    public static readonly Color LineStartColor = new(0f, 1f, 1f, 1f);
    public static readonly Color LineEndColor = new(0f, 1f, 0.5f, 1f);

    private readonly List<SceneObject> lines = new();
    private readonly List<SceneObject> markers = new();

    public ElectricPowerSwitchLogicComponent? SelectedSwitch { get; private set; }

    public SceneObject? SwitchMarker { get; private set; }

    public IReadOnlyList<SceneObject> Lines => lines;

    public IReadOnlyList<SceneObject> ConsumerMarkers => markers;

    /// <summary>
    /// Starts without a selection, so pressing on a lamp does nothing until a switch has been
    /// chosen. The registration made here is paired with the removal in OnDeactivate.
    /// </summary>
    protected override void OnActivate()
    {
        SelectedSwitch = null;
        ActionCommandDispatcher.AddActionCatcher(this);
    }

    protected override void OnDeactivate()
    {
        SelectedSwitch = null;
        ClearDrawing();
        SwitchMarker?.Destroy();
        SwitchMarker = null;
        ActionCommandDispatcher.RemoveActionCatcher(this);
    }

    /// <summary>
    /// Nothing follows the crosshair between presses; Target is read when a press arrives.
    /// </summary>
    protected override void OnTargetUpdated()
    {
    }

    public void OnActionCommand(IActionCommand command)
    {
        if (command is ActionPressedCommand) Use(EntityController.FindEntityInParents(Target));
    }

    /// <summary>A switch becomes the selected one; a lamp is wired to the selected switch.</summary>
    public void Use(EntityController? entity)
    {
        if (entity is null) return;
        // The switch test comes first, so an entity that offered both a switch and a consumer
        // would be selected rather than wired.
        if (entity.GetLogicComponent<ElectricPowerSwitchManualConnectLogicComponent>()?.GetSwitch() is { } powerSwitch)
        {
            Select(powerSwitch);
            return;
        }
        // A link is drawn only when ConnectSwitch returns true; a refused connection leaves the
        // drawing as it was.
        if (SelectedSwitch is { } selected && entity.GetLogicComponent<ElectricPowerConsumerManualConnectLogicComponent>()?.GetConsumer() is { } consumer
            && consumer.ConnectSwitch(selected))
            DrawLink(selected, consumer);
    }

    private void Select(ElectricPowerSwitchLogicComponent powerSwitch)
    {
        SelectedSwitch = powerSwitch;
        // Removes the previous switch's links before the new ones are drawn. The switch marker is
        // in neither list, so it survives and is moved instead.
        ClearDrawing();
        // The reference can stay non-null after the object was marked for destruction, so that
        // case makes a new marker too.
        if (SwitchMarker is null || SwitchMarker.IsDestroyPending) SwitchMarker = AssetResourcesManager.InstantiateUnder(MarkerTemplate, null, false);
        if (SwitchMarker is { } marker)
        {
            // The marker takes on the switch's frame, then its local pose is reset, which puts it
            // at the switch's origin at half scale.
            marker.Transform.SetParent(powerSwitch.Transform, keepWorldPose: false);
            marker.Transform.LocalPosition = Vector3.Zero;
            marker.Transform.LocalRotation = Quaternion.Identity;
            marker.Transform.LocalScale = new Vector3(0.5f);
        }
        var consumers = powerSwitch.GetConsumers();
        for (int i = 0; i < consumers.Count; i++) DrawLink(powerSwitch, consumers[i]);
        Log.Info(string.Format(CultureInfo.InvariantCulture, SelectedFormat, powerSwitch.Owner?.TemplateName, powerSwitch.Owner?.GetInstanceId(), consumers.Count));
    }

    private void DrawLink(ElectricPowerSwitchLogicComponent powerSwitch, ElectricPowerConsumerLogicComponent consumer)
    {
        // Both ends of the line are taken once, at drawing time; nothing here moves the line
        // afterwards.
        var end = consumer.GetConnectionPoint().Position;
        var holder = new SceneObject(LineName, powerSwitch.SceneObject) { Layer = PhysicsLayers.Default };
        holder.Transform.LocalPosition = Vector3.Zero;
        var line = holder.AddComponent<LineRenderer>();
        line.Width = LineWidth;
        line.StartColor = LineStartColor;
        line.EndColor = LineEndColor;
        line.SetPoints([powerSwitch.Transform.Position, end]);
        lines.Add(holder);
        // Without a marker the line still stands, as it is already in its list.
        if (AssetResourcesManager.InstantiateUnder(MarkerTemplate, null, false) is { } marker)
        {
            marker.Transform.Position = end;
            markers.Add(marker);
        }
    }

    /// <summary>
    /// Each object is destroyed before the lists are emptied, because the lists hold the references
    /// needed to remove them.
    /// </summary>
    private void ClearDrawing()
    {
        foreach (var line in lines) line.Destroy();
        foreach (var marker in markers) marker.Destroy();
        lines.Clear();
        markers.Clear();
    }
}
