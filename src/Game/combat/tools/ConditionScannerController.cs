using System.Globalization;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Sound;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Combat.Tools;

/// <summary>The condition scanner in the hands: reads the health or wear of what the crosshair points at within 3 m.</summary>
public sealed class ConditionScannerController(PlayerViewController player) : IItemController
{
    public const string NoReading = "---";
    public const string ShowSound = "backpack_movement_1";
    public const float Reach = 3f;
    public static readonly Color ReadingColor = new(0f, 1f, 1f);

    private readonly PlayerHudMode hudMode = PlayerHudModes.MeleeWeapon();
    private SceneObject? scanner;
    private string shown = string.Empty;

    public bool IsActive { get; private set; }

    public SceneObject? Target { get; private set; }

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

    public void Setup(ItemHolder holder, ElectricItemToolHandsController hands)
    {
        if (scanner is not null && !scanner.IsDestroyPending) scanner.SetActive(true);
        else
        {
            scanner = hands.CreateItemView(holder);
            View = scanner?.GetComponentInChildren<ConditionScanItemView>(includeInactive: true);
        }
        hands.Show();
    }

    public void Activate()
    {
        Target = null;
        shown = string.Empty;
        player.GetComponent<PlayerViewUiComponent>()?.SetHudMode(hudMode);
        SoundManager.Instance?.PlayGameFx(ShowSound, 0f, 0.3f, false);
        IsActive = true;
    }

    public void Deactivate()
    {
        Target = null;
        scanner?.SetActive(false);
        IsActive = false;
    }

    public void Tick(float dt)
    {
        Target = player.RaycastFromScreenCenter(out var hit, Reach, PhysicsLayers.InteractionMask, ignoreTriggers: true)
            ? (hit.BodyOwner ?? hit.Owner) as SceneObject
            : null;
        var (text, color) = ReadingOf(Target);
        if (text != shown) Log.Info($"Scanner reads {text} on {BlowFeedback.NameOf(Target)}");
        shown = text;
        View?.ShowReading(text, color);
    }

    public void CancelAction()
    {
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
