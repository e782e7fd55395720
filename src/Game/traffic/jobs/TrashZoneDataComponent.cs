/*
 * Holds a trash zone's cans, settings and progress, and copies the collected flag and the cooldown
 * start to and from the save model. Volume and cooldown length are not saved; the zone's logic
 * component sets them from the template on restore. The cooldown start is stored as a binary date
 * in a long.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>A group of trash cans that fill together and refill after a cooldown.</summary>
public sealed class TrashZoneDataComponent : EntityDataComponent
{
    public List<TrashPointLogicComponent> TrashPoints { get; } = new();

    public bool IsActive { get; set; }

    public bool IsCollected { get; set; }

    public float TrashVolume { get; set; }

    public float CooldownInMinutes { get; set; }

    public GlobalMapEntityViewLogicComponent? GlobalMapViewLogic { get; set; }

    public DateTime StartCooldownTime { get; set; } = DateTime.MinValue;

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<TrashZoneDataComponentSaveModel>();
        if (model is null)
        {
            IsCollected = false;
            // The earliest possible date makes the elapsed time huge, so a zone without a save is
            // due for a refill at once, barring an equally huge cooldown.
            StartCooldownTime = DateTime.MinValue;
            Owner.SetSaveModel(new TrashZoneDataComponentSaveModel());
            return;
        }
        IsCollected = model.IsCollected;
        StartCooldownTime = FromBinary(model.StartCooldownTime);
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<TrashZoneDataComponentSaveModel>() is not { } model) return;
        model.IsCollected = IsCollected;
        model.StartCooldownTime = StartCooldownTime.ToBinary();
    }

    /// <summary>A damaged date reads as "never refilled", so the zone refills rather than staying empty for good.</summary>
    private static DateTime FromBinary(long value)
    {
        // DateTime.FromBinary throws ArgumentException when the ticks are outside the valid range.
        // A stored 0 does not throw: it is DateTime.MinValue itself.
        try
        {
            return DateTime.FromBinary(value);
        }
        catch (ArgumentException)
        {
            return DateTime.MinValue;
        }
    }
}
