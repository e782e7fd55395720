/*
 * Holds an entity's named stocks and moves their amounts to and from the save model. OnInit has to
 * run before Restore, because Restore only fills stocks that already exist. The logic component
 * raises the amounts through the same dictionary.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.World.Renewables;

/// <summary>The entity's renewable stocks, each its own copy of the template's.</summary>
public sealed class RenewableResourceDataComponent : EntityDataComponent
{
    public Dictionary<string, RenewableResource> RenewableResources { get; } = new(StringComparer.Ordinal);

    public override void OnInit()
    {
        RenewableResources.Clear();
        if (Template?.GetProperty<EntityPropertiesRenewable>() is not { IsSet: true } block) return;
        // The template's objects are shared by every entity of the template; each entity keeps its own stock.
        foreach (var (name, resource) in block.Resources) RenewableResources[name] = new RenewableResource(resource.Max, resource.RecoveryPerSecond);
    }

    public RenewableResource? GetRenewableResource(string name) => RenewableResources.GetValueOrDefault(name);

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<RenewableComponentSaveModel>();
        // With no saved amounts the stocks keep their starting 0. The empty model is attached
        // because WriteSave writes only into a model that is already there.
        if (model is null)
        {
            Owner.SetSaveModel(new RenewableComponentSaveModel());
            return;
        }
        foreach (var (name, amount) in model.Resources)
        {
            // A saved name without a stock is skipped, and the setter clamps the rest: a saved 80
            // under a maximum of 50 becomes 50.
            if (RenewableResources.TryGetValue(name, out var resource)) resource.CurrentAmount = amount;
        }
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<RenewableComponentSaveModel>();
        if (model is null) return;
        model.Resources.Clear();
        foreach (var (name, resource) in RenewableResources) model.Resources[name] = resource.CurrentAmount;
    }
}
