/*
 * Keeps static lists of pickup points, delivery points and trucking bases, and turns the bases
 * into cargo orders. The lists are filled through the Register methods and emptied at level
 * unload. The level hooks and the new-day event decide when GenerateCargoOrders runs; it passes
 * base positions to CargoOrderPlanner for picks and prices, then maps the returned indexes back to
 * the same lists. Bases must therefore be registered before orders are generated, and the order of
 * registration affects the result.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Stations.Records;
using Coastborne.Game.Stations.Trucking;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>
/// The delivery jobs' level logic: knows the parcel points and the trucking bases, and gives every departure base a
/// new cargo order at the start of a new game, at each new game day and after more than 20 minutes away.
/// </summary>
public sealed class DeliveryJobManager : LevelLogicPreplacedController, IEventBusListener
{
    public const string Id = "delivery_job";
    public const string PackagesRootName = "DeliveryPackagesRoot";
    public const float MinSquaredDistance = CargoOrderPlanner.MinSquaredDistance;
    public const double OfflineMinutesForNewOrders = 20;

    private static readonly List<PackagePickupPointLogicComponent> pickupPoints = new();
    private static readonly List<PackageDeliveryPointLogicComponent> deliveryPoints = new();
    private static readonly List<TruckingBaseDepartureLogicComponent> departureBases = new();
    private static readonly List<TruckingBaseDeliveryLogicComponent> deliveryBases = new();
    private static SceneObject? packagesRoot;
    /// <summary>
    /// Tracks whether OnLevelStart ran, so an unload without a start, or a second unload, skips the
    /// unsubscribe.
    /// </summary>
    private bool subscribed;

    /// <summary>The road route length between two points; the level's road network unless a test sets it.</summary>
    public static CargoOrderPlanner.RouteLength RouteLength { get; set; } = RoadRouteLength;

    /// <summary>The game day the streams are seeded with; the game clock's unless a test sets it.</summary>
    public static Func<int> GameDay { get; set; } = static () => GameTimeController.Instance?.GetDayIndex() ?? 0;

    /// <summary>Whether the level started a new world; the level manager's unless a test sets it.</summary>
    public static Func<bool> IsNewGame { get; set; } = static () => LevelManager.Instance is { SceneHadSave: false };

    public static IReadOnlyList<PackagePickupPointLogicComponent> PickupPoints => pickupPoints;

    public static IReadOnlyList<PackageDeliveryPointLogicComponent> DeliveryPoints => deliveryPoints;

    public static IReadOnlyList<TruckingBaseDepartureLogicComponent> DepartureBases => departureBases;

    public static IReadOnlyList<TruckingBaseDeliveryLogicComponent> DeliveryBases => deliveryBases;

    public static void RegisterPickupPoint(PackagePickupPointLogicComponent point) => AddOnce(pickupPoints, point);

    public static void RegisterDeliveryPoint(PackageDeliveryPointLogicComponent point) => AddOnce(deliveryPoints, point);

    public static void RegisterDepartureBase(TruckingBaseDepartureLogicComponent point) => AddOnce(departureBases, point);

    public static void RegisterDeliveryBase(TruckingBaseDeliveryLogicComponent point) => AddOnce(deliveryBases, point);

    public static void UnregisterPickupPoint(PackagePickupPointLogicComponent point) => pickupPoints.Remove(point);

    public static void UnregisterDeliveryPoint(PackageDeliveryPointLogicComponent point) => deliveryPoints.Remove(point);

    public static void UnregisterDepartureBase(TruckingBaseDepartureLogicComponent point) => departureBases.Remove(point);

    public static void UnregisterDeliveryBase(TruckingBaseDeliveryLogicComponent point) => deliveryBases.Remove(point);

    public static PackagePickupPointLogicComponent? FindPickupPoint(string id)
    {
        // Searches from the end, so when two points share an id the one registered last wins.
        for (int i = pickupPoints.Count - 1; i >= 0; i--)
            if (string.Equals(pickupPoints[i].GetPointId(), id, StringComparison.Ordinal)) return pickupPoints[i];
        return null;
    }

    public static PackageDeliveryPointLogicComponent? FindDeliveryPoint(string id)
    {
        for (int i = deliveryPoints.Count - 1; i >= 0; i--)
            if (string.Equals(deliveryPoints[i].GetPointId(), id, StringComparison.Ordinal)) return deliveryPoints[i];
        return null;
    }

    /// <summary>A delivery point other than the excluded one, in registration order from the stream; none when no other is left.</summary>
    public static PackageDeliveryPointLogicComponent? PickDeliveryPoint(string excludedId, DeliveryRandom random)
    {
        // Counts the eligible points first and then walks to the drawn one. With A, B and C and B
        // excluded, the count is 2; a draw of 1 drops to 0 at A, skips B and returns C. Both loops
        // must apply the same exclusion test, and an empty id excludes nothing.
        int count = 0;
        foreach (var point in deliveryPoints)
            if (excludedId.Length == 0 || point.GetPointId() != excludedId) count++;
        if (count == 0) return null;
        int pick = random.Inclusive(0, count - 1);
        foreach (var point in deliveryPoints)
        {
            if (excludedId.Length != 0 && point.GetPointId() == excludedId) continue;
            if (pick-- == 0) return point;
        }
        return null;
    }

    public static Transform? GetPackagesRoot() => packagesRoot?.Transform;

    protected override void OnLevelInit()
    {
        packagesRoot = new SceneObject(PackagesRootName, SceneObject.Transform.Parent?.SceneObject);
    }

    protected override void OnLevelStart()
    {
        EventBus.Instance.Subscribe(Topic.TimeEvents, this);
        subscribed = true;
        // Bases registered after this point get no order from this call and wait for a later
        // trigger.
        if (IsNewGame()) GenerateCargoOrders();
    }

    protected override void OnOfflineTime(double seconds)
    {
        // Strictly more than the limit: 1200 seconds is exactly 20 minutes and gives no new
        // orders.
        if (seconds / 60.0 > OfflineMinutesForNewOrders) GenerateCargoOrders();
    }

    protected override void OnLevelUnload()
    {
        // The lists are static and outlive this controller, so without clearing them the next
        // level would see the old level's points.
        pickupPoints.Clear();
        deliveryPoints.Clear();
        departureBases.Clear();
        deliveryBases.Clear();
        if (subscribed) EventBus.Instance.Unsubscribe(Topic.TimeEvents, this);
        subscribed = false;
        packagesRoot = null;
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Name == MessageNames.TimeEvents.NewDayStarted) GenerateCargoOrders();
    }

    /// <summary>One new order for each departure base that has a delivery base in reach; each replaces the base's pending order.</summary>
    public static int GenerateCargoOrders()
    {
        // Copied to a list to give each template a fixed index, which the planner returns as the
        // order's template.
        var templates = new List<TruckCargoTemplate>(GameDataModel.TruckCargoTemplates.Values);
        var fragilities = templates.ConvertAll(static t => t.Fragility);
        // Picking and pricing draw from this one stream in turn, so a change in how many draws the
        // picks take also alters the sizes, templates and times that follow.
        var random = DeliveryRandom.For(Id + ":cargo", GameDay());
        // Positions keep the order of the base lists, so the planner's indexes stay valid as long
        // as neither list changes before the loop below ends. Each base needs an owner by now.
        var from = departureBases.ConvertAll(static b => b.Owner!.Transform.Position);
        var to = deliveryBases.ConvertAll(static b => b.Owner!.Transform.Position);
        var picks = CargoOrderPlanner.PickDeliveries(from, to, RouteLength, random);
        var orders = CargoOrderPlanner.Price(picks, fragilities, random);
        foreach (var order in orders)
        {
            var departure = departureBases[order.Departure];
            var delivery = deliveryBases[order.Delivery];
            var template = templates[order.Template];
            departure.SetPendingCargo(new TruckCargo(departure, delivery, order.Reward, order.Minutes, order.Size, template));
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Cargo order \"{0}\" {1} \"{2}\" -> \"{3}\": route {4:0} m, reward {5}, {6} min",
                template.Name, CargoSizeNames.Name(order.Size), departure.Id, delivery.Id, order.Weight, order.Reward, order.Minutes));
        }
        // Bases without a usable route are left out and keep whatever cargo was pending; with no
        // templates the count is zero.
        return orders.Count;
    }

    /// <summary>
    /// Gives null both without a road network and without a vehicle route, which makes the planner
    /// drop that pair of bases.
    /// </summary>
    private static float? RoadRouteLength(Vector3 from, Vector3 to)
    {
        var route = RoadRoute.Empty;
        if (RoadNetworkManager.Instance is not { } roads || !roads.FindRouteBetweenPositions(from, to, TrafficNavigationWaypointType.Vehicle, ref route)) return null;
        return route.totalWeight;
    }

    /// <summary>
    /// Ignores a repeated registration, since a base listed twice would be given two orders in one
    /// run.
    /// </summary>
    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    internal static void ResetForTests()
    {
        pickupPoints.Clear();
        deliveryPoints.Clear();
        departureBases.Clear();
        deliveryBases.Clear();
        packagesRoot = null;
        RouteLength = RoadRouteLength;
        // Repeats the property's own initialiser, as does the next line, so a change to either
        // default has to be made in both places.
        GameDay = static () => GameTimeController.Instance?.GetDayIndex() ?? 0;
        IsNewGame = static () => LevelManager.Instance is { SceneHadSave: false };
    }
}
