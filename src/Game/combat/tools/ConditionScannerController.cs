using System.Globalization;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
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

    public ConditionScanItemView? View { get; private set; }

    /// <summary>The reading of what it points at: "46%" in cyan, or "---" in white.</summary>
    public static (string Text, Color Color) ReadingOf(SceneObject? target)
    {
        float? value = null;
        if (target?.GetComponent<IHitable>() is { } hitable)
        {
            float max = hitable.GetMaxHealth();
            value = max > 0f ? hitable.GetHealth() / max : 0f;
        }
        else if (HolderOf(target) is { IsNull: false } holder && !holder.GetCondition().IsNull)
        {
            value = holder.GetCondition().Value;
        }
        if (value is not { } reading) return (NoReading, Color.White);
        return (MathF.Round(reading * 100f, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%", ReadingColor);
    }

    protected override void OnToolObjectMade(SceneObject? tool) => View = tool?.GetComponentInChildren<ConditionScanItemView>();

    protected override void OnTargetUpdated()
    {
        var (text, color) = ReadingOf(Target);
        View?.ShowReading(text, color);
    }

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
