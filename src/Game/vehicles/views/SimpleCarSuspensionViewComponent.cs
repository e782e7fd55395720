/*
 * Shows on each wheel mount of a player car either the mounted wheel's model or a brake disk.
 * OnAttach creates one root and one slot per wheel, and Refresh fills the slots then and whenever
 * a wheel changes. Update moves the roots of mounted wheels with their colliders. Models are taken
 * and returned through CarPartViewModels, and the name stored in a slot decides whether its model
 * must be swapped.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>
/// A player car's visible wheels: at each wheel collider the model its mounted wheel item names, turning with the
/// wheel, or a bare brake disk where no wheel is mounted; the models follow the car's level of detail.
/// </summary>
public sealed class SimpleCarSuspensionViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string RootName = "wheel_root_view";

    private readonly List<Transform> roots = new();
    /// <summary>
    /// Slot i belongs to root i. The name records what was last asked for and stays set even if no
    /// model came; an empty name means nothing is shown.
    /// </summary>
    private readonly List<(SimpleCarWheelCarPartView? Model, string Name)> shown = new();
    private SimpleCarSuspensionLogicComponent? suspension;
    private LodLogicComponent? lod;
    private bool updating;

    public IReadOnlyList<(SimpleCarWheelCarPartView? Model, string Name)> Shown => shown;

    public IReadOnlyList<Transform> Roots => roots;

    public override void OnAttach()
    {
        suspension = GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true);
        lod = GetLogicComponent<LodLogicComponent>();
        if (suspension is null || Owner is null) return;
        var wheels = suspension.GetWheels();
        // Roots and slots grow together and stay after a detach, so attaching again adds just what
        // is missing.
        while (roots.Count < wheels.Length)
        {
            roots.Add(new SceneObject(RootName, SceneObject).Transform);
            shown.Add((null, string.Empty));
        }
        Refresh();
        if (!updating)
        {
            Owner.AddUpdatable(this);
            updating = true;
        }
    }

    public override void OnDetach()
    {
        if (updating) Owner?.RemoveUpdatable(this);
        updating = false;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i].Model is { } model) CarPartViewModels.Return(shown[i].Name, model);
            // Emptying the name as well makes the Refresh of a later attach take the models again.
            shown[i] = (null, string.Empty);
        }
        suspension = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, SimpleCarSuspensionLogicComponent.SUSPENSION_WHEEL_CHANGED)) Refresh();
        else if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLodState(state);
    }

    /// <summary>A mounted wheel shows its item's model (kept when it is the same); a missing one shows the disk where it was.</summary>
    public void Refresh()
    {
        if (suspension is null) return;
        var wheels = suspension.GetWheels();
        for (int i = 0; i < wheels.Length && i < roots.Count; i++)
        {
            var wheel = wheels[i];
            bool right = wheel.Collider.Transform.LocalPosition.X > 0f;
            if (wheel.Mounted)
            {
                // A mounted wheel with no item asks for an empty name, so Show returns the old
                // model or disk and takes nothing new.
                string want = wheel.WheelItem.IsNull ? string.Empty : wheel.WheelItem.Item.CarWheel.CarPartViewPrefab;
                if (shown[i].Name != want) Show(i, want, right);
            }
            else if (shown[i].Name != CarPartViewModels.BrakeDiskPrefab)
            {
                var root = roots[i];
                // Update skips unmounted wheels, so the disk's root is placed once here: upright,
                // at the interaction point or, without one, at the collider.
                root.LocalRotation = Quaternion.Identity;
                root.Position = wheel.InteractionPoint?.Position ?? wheel.Collider.Transform.Position;
                Show(i, CarPartViewModels.BrakeDiskPrefab, right);
            }
        }
        // Newly taken models have not seen earlier level events, so the current level is applied
        // to the slots again.
        if (lod is not null) ApplyLodState(lod.GetLodState());
    }

    public void Update(float deltaTime)
    {
        if (suspension is null) return;
        var wheels = suspension.GetWheels();
        for (int i = 0; i < wheels.Length && i < roots.Count; i++)
        {
            // Skipping unmounted wheels leaves the disk where Refresh put it.
            if (!wheels[i].Mounted || wheels[i].Wheel is not { } collider) continue;
            collider.GetWorldPose(out var position, out var rotation);
            roots[i].SetPositionAndRotation(position, rotation);
        }
    }

    public void ApplyLodState(EntityLodState state)
    {
        for (int i = 0; i < shown.Count; i++) shown[i].Model?.ApplyLodState(state);
    }

    private void Show(int index, string name, bool right)
    {
        // The old model goes back under its own name, so this must happen before the slot is
        // overwritten.
        if (shown[index].Model is { } old) CarPartViewModels.Return(shown[index].Name, old);
        shown[index] = (name.Length > 0 ? CarPartViewModels.Take(name, roots[index], right) : null, name);
    }
}
