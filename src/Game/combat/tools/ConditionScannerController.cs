/*
 * Turns the object under the crosshair into a percentage and shows it on the tool's screen. When
 * the target is updated, OnTargetUpdated asks ReadingOf for text and colour, logs a changed text
 * and passes both to the view. ReadingOf prefers the health of a hitable and otherwise takes the
 * condition of an item holder, found through HolderOf.
 */
using System.Globalization;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Combat.Tools;

/// <summary>The condition scanner in the hands: reads the health or wear of what the crosshair points at within 3 m.</summary>
public sealed class ConditionScannerController(PlayerViewController? player, IPlacementAim? aim = null) : HandToolController(player, aim)
{
    public const string NoReading = "---";
    public static readonly Color ReadingColor = new(0f, 1f, 1f);

    /// <summary>
    /// The last text read, kept so that an unchanged reading isn't logged again; activating the
    /// tool clears it.
    /// </summary>
    private string shown = string.Empty;

    public ConditionScanItemView? View { get; private set; }

    /// <summary>The reading of what it points at: "46%" in cyan, or "---" in white.</summary>
    public static (string Text, Color Color) ReadingOf(SceneObject? target)
    {
        // Null means nothing to read and shows "---", unlike 0, which shows "0%".
        float? value = null;
        if (target?.GetComponent<IHitable>() is { } hitable)
        {
            float max = hitable.GetMaxHealth();
            // A hitable without maximum health reads 0% instead of dividing by zero.
            value = max > 0f ? hitable.GetHealth() / max : 0f;
        }
        else if (HolderOf(target) is { IsNull: false } holder && !holder.GetCondition().IsNull)
        {
            value = holder.GetCondition().Value;
        }
        if (value is not { } reading) return (NoReading, Color.White);
        // Halves round up: 0.125 becomes 12.5 and shows "13%", where the default rounding to even
        // would give 12.
        return (MathF.Round(reading * 100f, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%", ReadingColor);
    }

    // The hands rig is still switched off when the tool object is made.
    protected override void OnToolObjectMade(SceneObject? tool) => View = tool?.GetComponentInChildren<ConditionScanItemView>(includeInactive: true);

    protected override void OnActivate() => shown = string.Empty;

    protected override void OnTargetUpdated()
    {
        var (text, color) = ReadingOf(Target);
        if (text != shown) Log.Info($"Scanner reads {text} on {BlowFeedback.NameOf(Target)}");
        shown = text;
        View?.ShowReading(text, color);
    }

    /// <summary>
    /// Climbs to the nearest entity at or above the target and stops there, even if that entity
    /// holds no item.
    /// </summary>
    private static ItemHolder? HolderOf(SceneObject? target)
    {
        for (var transform = target?.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.GetComponent<EntityController>() is { } entity)
                return entity.GetLogicComponent<ItemHolderLogicComponent>()?.GetItemHolder();
        }
        return null;
    }
}
