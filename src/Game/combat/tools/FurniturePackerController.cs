/*
 * Turns a placed piece of furniture into an item in the storage of its building plot. Every tick
 * the aimed object is resolved to a furniture entity to set the tool's lamp, and a press resolves
 * it again and hands it to Pack. Pack makes all its checks before it changes anything: a matching
 * item, nothing standing on the piece, a plot, and room in the storage. Only then does it create
 * the item with the old wear, store it and take the piece off the plot. Each refusal goes through
 * Refuse, which logs it and posts a notice.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Combat.Tools;

/// <summary>
/// The furniture packer in the hands: Action on a piece of furniture turns it back into its item, with the
/// piece's wear, in its plot's storage, ready to be placed again. Nothing is taken away unless the item is made.
/// </summary>
public sealed class FurniturePackerController(PlayerViewController? player, IPlacementAim? aim = null)
    : HandToolController(player, aim), IActionCommandCatcher
{
    public const string PackedFormat = "Packed furniture \"{0}\" into the storage of \"{1}\"";
    public const string NoItemFormat = "Can't pack \"{0}\": no item is named like it, so it stays where it is";
    public const string NoPlotFormat = "Can't pack \"{0}\": it stands on no building plot";
    public const string NotEmptyFormat = "Can't pack \"{0}\": something stands on it";
    public const string NoRoomFormat = "Can't pack \"{0}\": the storage of \"{1}\" has no room for it";
    public const string CantPack = "furniture_cant_be_packed";
    public const string CantPackKey = "ui-furniture_cant_be_packed";
    public const string NotEmpty = "furniture_pack_not_empty";
    public const string NotEmptyKey = "ui-furniture_pack_not_empty";
    public const string NoRoom = "furniture_pack_no_room";
    public const string NoRoomKey = "ui-furniture_pack_no_room";

    public PackingToolItemView? View { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>
    /// Runs when the tool object is created, not when it is shown again. View stays null if the
    /// object has no such component, and the lamp is then skipped.
    /// </summary>
    protected override void OnToolObjectMade(SceneObject? tool) => View = tool?.GetComponentInChildren<PackingToolItemView>();

    protected override void OnActivate()
    {
        ActionCommandDispatcher.AddActionCatcher(this);
    }

    protected override void OnDeactivate()
    {
        ActionCommandDispatcher.RemoveActionCatcher(this);
    }

    /// <summary>
    /// Ready means only that the aimed entity is furniture. The plot, the storage room and things
    /// standing on the piece are checked by Pack at the press.
    /// </summary>
    protected override void OnTargetUpdated()
    {
        IsReady = FurnitureOf(Target) is not null;
        View?.SetReady(IsReady);
    }

    public void OnActionCommand(IActionCommand command)
    {
        // Asks for the furniture anew instead of relying on IsReady, so the press acts on the
        // current Target and does nothing when that is null.
        if (command is ActionPressedCommand && FurnitureOf(Target) is { } furniture) Pack(furniture);
    }

    /// <summary>Packs the piece into its plot's storage; false, with a notice, when it stays where it is.</summary>
    public static bool Pack(EntityController furniture)
    {
        string template = furniture.TemplateName;
        // The link between piece and item is the name alone: the entity's template name must also
        // be an item name.
        if (!ItemCatalog.Instance.TryGetItem(template, out var item))
            return Refuse(CantPack, CantPackKey, string.Format(CultureInfo.InvariantCulture, NoItemFormat, template), warn: true);
        var part = furniture.GetLogicComponent<BuildingPlotPartObjectLogicComponent>();
        // Whatever stands on it would leave the plot with it and be lost.
        if (part is not null && part.GetDependentObjects().Count > 0)
            return Refuse(NotEmpty, NotEmptyKey, string.Format(CultureInfo.InvariantCulture, NotEmptyFormat, template), warn: false);
        // A piece without the plot part component passes the check above and is refused here, so
        // part is known to be non-null from here on.
        if (part?.GetBuildingPlot() is not { } plot)
            return Refuse(CantPack, CantPackKey, string.Format(CultureInfo.InvariantCulture, NoPlotFormat, template), warn: true);
        // Room is tested up front because the result of PutItemStack is not looked at below.
        if (!InventoryOperations.CanAdd(plot.GetPlotInventory(), item, 1))
            return Refuse(NoRoom, NoRoomKey, string.Format(CultureInfo.InvariantCulture, NoRoomFormat, template, plot.GetUniqueId()), warn: false);

        // Wear is read while the piece still exists. A piece without condition data counts as
        // unworn, 1.
        float condition = furniture.GetLogicComponent<ConditionLogicComponent>() is { Data: not null } worn ? worn.GetConditionNormalized() : 1f;
        // The new holder receives only the condition, so the piece's own inventories are dropped
        // before it is removed.
        SelfDestroyOnDeathLogicComponent.DropInventories(furniture);
        var holder = ItemHolderFactory.Instance.Create(item);
        // Set before the holder goes into the storage, so the item arrives there with its wear.
        ItemHolderOperations.SetCondition(holder, condition, notify: false);
        plot.PutItemStack(holder);
        // Comes last, so the piece goes only after its item has been handed to the storage.
        part.RemoveFromPlot();
        Log.Info(string.Format(CultureInfo.InvariantCulture, PackedFormat, template, plot.GetUniqueId()));
        return true;
    }

    /// <summary>The furniture entity the object belongs to, or none.</summary>
    public static EntityController? FurnitureOf(SceneObject? target) =>
        EntityController.FindEntityInParents(target) is { } entity && entity.GetLogicComponent<FurnitureObjectLogicComponent>() is not null ? entity : null;

    /// <summary>
    /// Returns false so that Pack can return the call directly. A missing item or plot is logged as
    /// a warning, while an occupied piece or a full storage is an ordinary result and logged as
    /// information.
    /// </summary>
    private static bool Refuse(string name, string key, string message, bool warn)
    {
        if (warn) Log.Warning(message);
        else Log.Info(message);
        BuildingToolNotices.Post(name, key);
        return false;
    }
}
