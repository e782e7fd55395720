/*
 * Keeps a traffic car's wheel models on its physics wheels and holds them just while the car is
 * within view range. Attaching and level-of-detail events both lead to ApplyLodState: the Disabled
 * state stops updates and returns the models, and another state takes them first if they are
 * absent. While models are present, Update copies the wheel poses to the roots the models hang
 * from. Roots, models and names are parallel lists indexed by wheel.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;

namespace Coastborne.Game.Vehicles.Views;

/// <summary>
/// A traffic car's visible wheels: the model of its wheel item at each wheel collider while the car is in view;
/// out of range (disabled) the models go back to the pool and are taken again when it returns.
/// </summary>
public sealed class SimpleCarLightweightPhysicsSuspensionViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string RootName = "wheel_root_view";

    /// <summary>
    /// Roots are kept when the models are returned, so a car coming back into view reuses them by
    /// wheel index.
    /// </summary>
    private readonly List<Transform> roots = new();
    private readonly List<SimpleCarWheelCarPartView?> models = new();
    /// <summary>
    /// The name each model was taken under, needed again to return it.
    /// </summary>
    private readonly List<string> modelNames = new();
    private SimpleCarLightweightPhysicsSuspensionLogicComponent? suspension;
    private LodLogicComponent? lod;
    private bool updating;

    public bool ModelsPresent { get; private set; }

    public IReadOnlyList<SimpleCarWheelCarPartView?> Models => models;

    public IReadOnlyList<Transform> Roots => roots;

    public override void OnAttach()
    {
        suspension = GetLogicComponent<SimpleCarLightweightPhysicsSuspensionLogicComponent>(searchChildren: true);
        lod = GetLogicComponent<LodLogicComponent>();
        ApplyLodState(lod?.GetLodState() ?? EntityLodState.Lod0);
    }

    public override void OnDetach()
    {
        // Detaching takes the out-of-range path, which ends updates and returns the models. It
        // does nothing further if the car was already disabled.
        ApplyLodState(EntityLodState.Disabled);
        suspension = null;
        lod = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state) ApplyLodState(state);
    }

    public void ApplyLodState(EntityLodState state)
    {
        if (state == EntityLodState.Disabled)
        {
            SetUpdating(false);
            ReturnModels();
            return;
        }
        // A change between two visible levels keeps the present models. The state is applied after
        // taking, so new models receive it too.
        if (!ModelsPresent) TakeModels();
        for (int i = 0; i < models.Count; i++) models[i]?.ApplyLodState(state);
    }

    public void Update(float deltaTime)
    {
        if (suspension is null) return;
        var wheels = suspension.GetWheelData();
        for (int i = 0; i < wheels.Length && i < roots.Count; i++)
        {
            // A wheel without a live physics wheel leaves its root at the last pose it was given.
            if (wheels[i].Collider?.Wheel is not { } wheel) continue;
            wheel.GetWorldPose(out var position, out var rotation);
            roots[i].SetPositionAndRotation(position, rotation);
        }
    }

    /// <summary>One model per wheel (traffic wheels are always mounted), rooted at the collider's centre.</summary>
    private void TakeModels()
    {
        if (suspension is null || Owner is null) return;
        var wheels = suspension.GetWheelData();
        // With no wheels ModelsPresent stays false, so the next visible state tries again.
        if (wheels.Length == 0) return;
        for (int i = 0; i < wheels.Length; i++)
        {
            if (roots.Count <= i) roots.Add(new SceneObject(RootName, SceneObject).Transform);
            var collider = wheels[i].Collider;
            if (collider is not null) roots[i].SetPositionAndRotation(collider.Transform.Position, collider.Transform.Rotation);
            string name = ViewNameOf(wheels[i].WheelItem);
            // The side comes from the collider's local X: 0.8 is right, while -0.8, 0 or a missing
            // collider counts as left.
            bool right = collider is not null && collider.Transform.LocalPosition.X > 0f;
            // A wheel without a model name still adds a null entry, which keeps the indices in
            // step with the roots.
            models.Add(name.Length > 0 ? CarPartViewModels.Take(name, roots[i], right) : null);
            modelNames.Add(name);
        }
        ModelsPresent = true;
        SetUpdating(true);
        // Puts the roots at the simulated wheel poses at once instead of leaving them at the
        // collider centres until the next update.
        Update(0f);
    }

    private void ReturnModels()
    {
        if (!ModelsPresent) return;
        for (int i = 0; i < models.Count; i++)
            if (models[i] is { } model) CarPartViewModels.Return(modelNames[i], model);
        models.Clear();
        modelNames.Clear();
        ModelsPresent = false;
    }

    private static string ViewNameOf(string wheelItem) =>
        ItemCatalog.Instance.TryGetItem(wheelItem, out var item) && item.CarWheel is { } wheel ? wheel.CarPartViewPrefab : string.Empty;

    private void SetUpdating(bool on)
    {
        // The flag changes together with the registration, so repeated calls neither add nor
        // remove the component twice.
        if (on == updating || Owner is null) return;
        if (on) Owner.AddUpdatable(this);
        else Owner.RemoveUpdatable(this);
        updating = on;
    }
}
