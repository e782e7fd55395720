/*
 * Keeps a static registry of building plots by unique id and tracks which one is current,
 * publishing building events when that choice or the current plot's data changes. The instance
 * side is a level controller that hooks itself up as the grant target and as the plot source of
 * the player's construction mode, then lets go of both the current plot and its own static links
 * on unload. It also answers item questions: putting an item into a plot, and counting or adding
 * items in the player's construction inbox. Destroyed plots stay in the registry, so lookups
 * filter them out.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.StartConfig;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Player.View;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.World.Items;
using Coastborne.Game.Player.Interaction;

namespace Coastborne.Game.Building;

/// <summary>
/// Where the game finds building plots: every plot registers under its unique id, and the plot whose volume the
/// player stands in is the current one. The state is static and lasts for the whole run.
/// </summary>
public sealed class PlayerConstructionsManager : LevelLogicPreplacedController, IBuildingPlotTracker, IStartGameGrantTargets
{
    public const string CurrentBuildingPlotChangedEvent = MessageNames.BuildingEvents.CurrentBuildingPlotChanged;
    public const string CurrentBuildingPlotDataUpdatedEvent = MessageNames.BuildingEvents.CurrentBuildingPlotDataUpdated;
    public const string PlotNotFoundMessage = "Can't find construction site with id = ";

    /// <summary>
    /// Ids are compared by exact characters, so case matters. Nothing removes a single entry when
    /// its plot is destroyed; readers have to check IsDestroyed, as FindPlot and AllPlots do.
    /// </summary>
    private static readonly Dictionary<string, BuildingPlotLogicComponent> Plots = new(StringComparer.Ordinal);
    private static BuildingPlotLogicComponent? currentPlot;

    /// <summary>The manager placed in the running scene, which the player's construction mode asks.</summary>
    public static PlayerConstructionsManager? Instance { get; private set; }

    public object? CurrentPlot => currentPlot;

    /// <summary>
    /// The indexer overwrites, so a plot registering under an id already present replaces the
    /// earlier one instead of throwing.
    /// </summary>
    public static void RegisterPlot(BuildingPlotLogicComponent plot) => Plots[plot.GetUniqueId()] = plot;

    /// <summary>
    /// An unknown id and a destroyed plot are treated alike: an error is logged and null returned,
    /// so callers must handle null.
    /// </summary>
    public static BuildingPlotLogicComponent? FindPlot(string uniqueId)
    {
        if (Plots.TryGetValue(uniqueId, out var plot) && !plot.IsDestroyed) return plot;
        Log.Error(PlotNotFoundMessage + uniqueId);
        return null;
    }

    /// <summary>
    /// Runs lazily over the live dictionary, so registering a plot under a new id inside a loop
    /// over it would throw.
    /// </summary>
    public static IEnumerable<BuildingPlotLogicComponent> AllPlots()
    {
        foreach (var plot in Plots.Values)
            if (!plot.IsDestroyed) yield return plot;
    }

    public static BuildingPlotLogicComponent? GetCurrentPlot() => currentPlot;

    /// <summary>
    /// Replaces whatever plot was current without clearing it first, and publishes even if the same
    /// plot is set again. The field is set before the event, so handlers already read the new plot.
    /// </summary>
    public static void SetCurrentPlot(BuildingPlotLogicComponent plot)
    {
        currentPlot = plot;
        Log.Info($"Current building plot: \"{plot.GetUniqueId()}\"");
        EventBus.Instance.Publish(Topic.BuildingEvents, CurrentBuildingPlotChangedEvent, plot);
    }

    public static void ClearCurrentPlot(BuildingPlotLogicComponent plot)
    {
        // Only the current plot can clear itself. If the player enters plot B before leaving plot
        // A, the late clear for A is ignored and B stays current.
        if (!ReferenceEquals(currentPlot, plot)) return;
        currentPlot = null;
        // A null payload tells listeners that no plot is current any more.
        EventBus.Instance.Publish(Topic.BuildingEvents, CurrentBuildingPlotChangedEvent, null);
    }

    public static void NotifyPlotDataUpdated(BuildingPlotLogicComponent plot)
    {
        // Updates of plots other than the current one are dropped without an event.
        if (!ReferenceEquals(currentPlot, plot)) return;
        EventBus.Instance.Publish(Topic.BuildingEvents, CurrentBuildingPlotDataUpdatedEvent, plot);
    }

    /// <summary>
    /// Null or an object of another type gives false.
    /// </summary>
    public bool CanBuild(object plot) => plot is BuildingPlotLogicComponent p && p.CanBuild();

    public object? EntityOf(object plot) => (plot as BuildingPlotLogicComponent)?.Owner;

    public int PutIntoBuildingPlot(EntityController plot, string itemName, float condition)
    {
        var item = ItemCatalog.Instance.GetItem(itemName);
        // One item is being put in, so returning 1 means nothing was stored: the entity is no
        // plot, or the item name is unknown.
        if (plot.GetLogicComponent<BuildingPlotLogicComponent>() is not { } logic || item.IsNull) return 1;
        var holder = ItemHolderFactory.Instance.Create(item);
        // Items without a condition keep none, and the given value is then ignored.
        if (!holder.Condition.IsNull) holder.Condition.Value = condition;
        return logic.PutItemStack(holder);
    }

    /// <summary>
    /// Without a construction inbox the answer is false, whatever the amount, even zero.
    /// </summary>
    public bool ConstructionInboxHolds(string itemName, int amount) =>
        ConstructionInbox() is { } inbox && InventoryOperations.CountItem(inbox.GetInventory(), ItemCatalog.Instance.GetItem(itemName)) >= amount;

    // The construction inbox takes only big items; tools and fuel cells would be refused there and lost.
    public int AddToConstructionInbox(string itemName, int amount)
    {
        var item = ItemCatalog.Instance.GetItem(itemName);
        // With no inventory or no inbox for this item, the full amount is returned, as nothing was
        // added.
        return PlayerItemsLink.Inventory?.InboxOf(item)?.AddItem(item, amount, true) ?? amount;
    }

    /// <summary>The line a plot logs at level start: its grid, owner, pieces and prices.</summary>
    public static string Describe(BuildingPlotLogicComponent plot)
    {
        var size = plot.GetGridSize();
        // Ownerless is tested first; "none" is what remains when the plot is neither ownerless nor
        // the player's.
        string owner = plot.IsOwnerless() ? "ownerless" : plot.IsPlayerOwner() ? "player" : "none";
        return string.Format(CultureInfo.InvariantCulture, "Building plot \"{0}\": {1}×{2}×{3} cells, owner {4}, {5} pieces, buy {6}, sell {7}",
            plot.GetUniqueId(), size.x, size.y, size.z, owner, plot.CountPieces(), plot.GetBuyPrice(), plot.GetSellPrice());
    }

    internal static void ResetForTests()
    {
        Plots.Clear();
        currentPlot = null;
        Instance = null;
    }

    protected override void OnLevelInit()
    {
        Instance = this;
        StartGameConfigurationManager.GrantTargets = this;
    }

    protected override void OnLevelStart()
    {
        // Set again here so that the manager whose level starts last is the one in use.
        Instance = this;
        if (LevelManager.Instance?.PlayerView is PlayerViewController { WorldInteraction.ConstructionMode: { } mode })
        {
            // The mode gets its plot source before it refreshes, so the refresh can already ask
            // this manager.
            mode.Plots = this;
            mode.RefreshPlace();
        }
        foreach (var plot in AllPlots())
        {
            plot.ClearRestoreOffset();
            Log.Info(Describe(plot));
        }
    }

    protected override void OnLevelUnload()
    {
        // A current plot of an unloaded scene would be a destroyed object to every later caller.
        if (currentPlot is { } plot) ClearCurrentPlot(plot);
        // If another manager has taken over Instance, its links must survive this unload.
        // GrantTargets is checked separately for the same reason.
        if (!ReferenceEquals(Instance, this)) return;
        Instance = null;
        if (ReferenceEquals(StartGameConfigurationManager.GrantTargets, this)) StartGameConfigurationManager.GrantTargets = null;
    }

    private static InboxInventory? ConstructionInbox() => PlayerItemsLink.Inventory?.ConstructionInbox?.Inbox;
}
