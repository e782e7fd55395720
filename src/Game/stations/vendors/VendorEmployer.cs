using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Traffic.People;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>
/// The work window and the vendor of a shop: subscribes the hours with the clock, tells the vendor when they change,
/// and makes the vendor with its saved look (or a new random one).
/// </summary>
public sealed class VendorEmployer : IGameTimeEventListener
{
    public const string VendorTemplate = "shop_vendor";
    public const string EventNameFormat = "{0}_work_event_activator";

    private readonly EntityLogicComponent shop;
    private readonly IVendorHost host;
    private GameTimeEvent? workWindow;

    public VendorEmployer(EntityLogicComponent shop, IVendorHost host)
    {
        this.shop = shop;
        this.host = host;
    }

    public bool IsOpened { get; private set; }

    public bool VendorOnWork { get; set; }

    public EntityController? VendorEntity { get; private set; }

    public void Subscribe(VendorHostData data)
    {
        if (GameTimeController.Instance is not { } clock) return;
        workWindow = clock.AddTimeEvent(this, string.Format(EventNameFormat, shop.Owner?.Name), data.StartWorkTime, data.EndWorkTime);
        OnGameTimeEvent(workWindow);
    }

    public void Unsubscribe()
    {
        if (workWindow is not null) GameTimeController.Instance?.RemoveTimeEvent(workWindow);
        workWindow = null;
        if (VendorEntity is { IsDestroyQueued: false } vendor) vendor.Destroy();
        VendorEntity = null;
    }

    public void OnGameTimeEvent(GameTimeEvent timeEvent)
    {
        bool active = GameTimeEvent.IsActiveNow(timeEvent);
        if (active == IsOpened) return;
        IsOpened = active;
        VendorEntity?.SendEvent(HumanoidVendorLogicComponent.WORK_STATE_CHANGED, active);
    }

    /// <summary>The vendor at its work or rest point; <paramref name="appearance"/> is kept when it holds 12 values, else filled with a new look.</summary>
    public void SpawnVendor(VendorHostData data, List<int> appearance)
    {
        var registry = shop.Owner?.Registry;
        if (registry is null) return;
        var vendor = registry.CreateEntityByTemplateName(VendorTemplate, null, false);
        if (vendor is null) return;
        VendorEntity = vendor;
        var point = IsOpened ? data.WorkVendorPoint : data.RestVendorPoint;
        if (point is not null) vendor.Transform.SetPositionAndRotation(point.Transform.Position, point.Transform.Rotation);
        registry.RestorePendingEntities();
        if (vendor.GetLogicComponent<HumanoidVendorLogicComponent>() is not { } logic)
        {
            Log.Error($"\"{VendorTemplate}\" has no {nameof(HumanoidVendorLogicComponent)}");
            return;
        }
        if (appearance.Count == HumanoidVendorLogicComponent.AppearanceLength)
        {
            logic.ApplyAppearance(appearance);
        }
        else
        {
            // A stored look of another length is refused (and said so) and a new one kept in its place.
            if (appearance.Count > 0) logic.ApplyAppearance(appearance);
            logic.RandomizeAppearance();
            appearance.Clear();
            if (logic.GetAppearance() is { } look) appearance.AddRange(look);
        }
        Log.Info($"Vendor of \"{host.Id}\": look {string.Join(" ", logic.GetAppearance() ?? [])}");
        logic.SetVendorHost(host);
    }
}
