/*
 * Builds the cab desk's controls from boxes and sets up the components that animate them. Lever
 * and Button both start from Control, which makes the interactable object with its collider and
 * hint, then add their visible parts and travel limits. Gauge makes a dial that has a needle but
 * no collider of its own. Listeners are not attached here; TrainControlPanelViewComponent does
 * that for the controls assigned to it.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Traffic.Rail.Cab;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;
using static Coastborne.Game.Traffic.Rail.Content.TrainShapes;

namespace Coastborne.Game.Traffic.Rail.Content;

/// <summary>The desk's levers, push buttons and needles, each under the crosshair by its own box.</summary>
public static class CabControls
{
    public const string HintPrefix = "hint_train_";

    public static ControlLeverItemView Lever(SceneObject view, string name, float x, string hint, Color32 knob)
    {
        var control = Control(view, name, x, new Vector3(0.16f, 0.34f, 0.3f), hint);
        var pivot = new SceneObject("Pivot", control.SceneObject);
        // The control's centre is 0.17 above the desk, so this puts the pivot 0.02 above it; the
        // handle's lower end meets the pivot and the lever swings about its foot.
        pivot.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
        PropParts.Box(pivot, "Handle", new Vector3(0f, 0.14f, 0f), new Vector3(0.04f, 0.28f, 0.04f), new Color32(150, 150, 150), solid: false);
        PropParts.Box(pivot, "Knob", new Vector3(0f, 0.3f, 0f), new Vector3(0.09f, 0.07f, 0.09f), knob, solid: false);
        control._moveType = LeverMoveType.RotationOnly;
        control._moveRoot = pivot.Transform;
        // Pushed away from the driver for 1.
        control._minRotation = new Vector3(-35f, 0f, 0f);
        control._maxRotation = new Vector3(35f, 0f, 0f);
        control._moveSpeed = 2f;
        control._sendOnlyFinalPositionEvents = true;
        // Poses the pivot at its minimum rotation at once; until then it would stand upright,
        // halfway along its travel.
        control.SetInstant(0f);
        return control;
    }

    public static ControlLeverItemView Button(SceneObject view, string name, float x, string hint, Color32 cap)
    {
        var control = Control(view, name, x, new Vector3(0.16f, 0.16f, 0.2f), hint);
        PropParts.Box(control.SceneObject, "Base", new Vector3(0f, -0.05f, 0f), new Vector3(0.14f, 0.04f, 0.14f), new Color32(40, 40, 40), solid: false);
        var capObject = PropParts.Box(control.SceneObject, "Cap", Vector3.Zero, new Vector3(0.09f, 0.05f, 0.09f), cap, solid: false);
        control._moveType = LeverMoveType.PositionOnly;
        control._moveRoot = capObject.Transform;
        control._minPosition = Vector3.Zero;
        control._maxPosition = new Vector3(0f, -0.03f, 0f);
        // At 8 travels per second the cap takes an eighth of a second to go in and as long to
        // spring back.
        control._moveSpeed = 8f;
        control._sendOnlyFinalPositionEvents = true;
        control._autoReturnInInitialPosition = true;
        return control;
    }

    public static ArrowItemView Gauge(SceneObject view, string name, float x, float min, float max)
    {
        var dial = PropParts.Box(view, name, new Vector3(x, DeskTop + 0.3f, CabFrontZ - 0.08f), new Vector3(0.3f, 0.3f, 0.02f), Dial, solid: false);
        var pivot = new SceneObject("Pivot", dial);
        // Half the dial's depth is 0.01, so this offset brings the needle out in front of its
        // face.
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, -0.015f);
        PropParts.Box(pivot, "Needle", new Vector3(0f, 0.06f, 0f), new Vector3(0.02f, 0.12f, 0.01f), Needle, solid: false);
        var gauge = dial.AddComponent<ArrowItemView>();
        gauge._root = pivot.Transform;
        // The needle sweeps 240 degrees, pointing straight up at half scale, where the two angles
        // average to 0.
        gauge._minRotation = new Vector3(0f, 0f, 120f);
        gauge._maxRotation = new Vector3(0f, 0f, -120f);
        gauge._minUnitsValue = min;
        gauge._maxUnitsValue = max;
        gauge.SetFraction(0f);
        return gauge;
    }

    private static ControlLeverItemView Control(SceneObject view, string name, float x, Vector3 size, string hint)
    {
        var control = new SceneObject(name, view) { Layer = PhysicsLayers.Interaction };
        // Raising the centre by half the height rests the box on the desk, whatever size the
        // caller passes.
        control.Transform.LocalPosition = new Vector3(x, DeskTop + size.Y * 0.5f, LeverZ);
        var box = control.AddComponent<BoxCollider>();
        box.Size = size;
        box.Refresh();
        // Lower-casing makes the key independent of the caller's spelling and of the machine's
        // culture: Horn becomes hint_train_horn.
        control.AddComponent<InteractionHint>().TextKey = HintPrefix + hint.ToLowerInvariant();
        return control.AddComponent<ControlLeverItemView>();
    }
}
