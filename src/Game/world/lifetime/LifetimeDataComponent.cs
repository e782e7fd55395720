/*
 * Holds the state that LifetimeLogicComponent acts on. The duration is read from the template at
 * init and is not saved, while the running flag and start time travel through the save model.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Lifetime;

/// <summary>A lifetime in minutes from the template and whether and since when it counts.</summary>
public sealed class LifetimeDataComponent : EntityDataComponent
{
    /// <summary>Minutes; −1 when the template has no lifetime block.</summary>
    public float Lifetime { get; private set; } = -1f;

    /// <summary>
    /// False makes the logic component ignore its events and refuse to start.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public bool IsTimeRunning { get; set; }

    public DateTime StartLifeTime { get; set; } = DateTime.MinValue;

    public override void OnInit()
    {
        if (Template?.GetProperty<EntityPropertiesLifetime>() is { IsSet: true } block)
        {
            Lifetime = block.LifetimeMinutes;
            IsInitialized = true;
        }
        else
        {
            Lifetime = -1f;
            IsInitialized = false;
        }
    }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<LifetimeDataComponentSaveModel>();
        // A first restore has no model: the count starts stopped, and an empty model is attached
        // so that WriteSave has somewhere to write.
        if (model is null)
        {
            IsTimeRunning = false;
            StartLifeTime = DateTime.MinValue;
            Owner.SetSaveModel(new LifetimeDataComponentSaveModel());
            return;
        }
        IsTimeRunning = model.IsRunning;
        StartLifeTime = WorldDateTime.FromBinary(model.StartLifetime);
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<LifetimeDataComponentSaveModel>();
        // Without a model from Restore there is nothing to fill, so the state is not written.
        if (model is null) return;
        model.IsRunning = IsTimeRunning;
        model.StartLifetime = WorldDateTime.ToBinary(StartLifeTime);
    }
}
