using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>A parcel locker: once a day (counted when the level loads) its unclaimed parcels make way for a fresh row.</summary>
public sealed class PackagePickupPointLogicComponent : EntityLogicComponent
{
    public const string PackageTemplateFormat = "delivery_package_{0}";
    public const int PackageTemplates = 3;
    public const float PackageSpacing = 0.7f;

    private PackagePickupPointDataComponent? data;

    public PackagePickupPointDataComponent? Data => data;

    public override void OnInit()
    {
        RestoreOrder = LogicRestoreOrder.PackagePickupPoint;
        data = Owner?.GetDataComponent<PackagePickupPointDataComponent>();
        DeliveryJobManager.RegisterPickupPoint(this);
    }

    public override void OnDestroy() => DeliveryJobManager.UnregisterPickupPoint(this);

    public override void OnRestore()
    {
        if (data is null) return;
        double minutes = WorldDateTime.MinutesSince(data.LastSpawnPackageDateTime, WorldDateTime.Now);
        if (minutes >= data.SpawnCooldownMinutes) SpawnPackages();
        Owner!.RegisterForSave();
    }

    public string GetPointId() => data?.PointId ?? string.Empty;

    public void AddAvailable(DeliveryPackageLogicComponent package)
    {
        if (data is not null && !data.AvailablePackages.Contains(package)) data.AvailablePackages.Add(package);
    }

    public void RemoveAvailable(DeliveryPackageLogicComponent package) => data?.AvailablePackages.Remove(package);

    /// <summary>
    /// Lays a fresh row of parcels side by side on the spawn point. Only parcels still lying at the locker make way: one
    /// the player carries, or set down on the way, stays his to deliver.
    /// </summary>
    public int SpawnPackages()
    {
        if (data is null || LevelEntitiesManager.Instance is not { } entities) return 0;
        data.LastSpawnPackageDateTime = WorldDateTime.Now;
        for (int i = data.AvailablePackages.Count - 1; i >= 0; i--)
        {
            var package = data.AvailablePackages[i];
            if (package.GetStatus() != PackageDeliveryStatus.InPickupPoint) continue;
            data.AvailablePackages.RemoveAt(i);
            package.Owner?.Destroy();
        }
        var random = DeliveryRandom.For(DeliveryJobManager.Id + ":" + GetPointId(), DeliveryJobManager.GameDay());
        var spawn = data.PackagesSpawnPoint ?? Owner!.Transform;
        int laid = 0;
        for (int i = 0; i < data.MaxAvailablePackages; i++)
        {
            int kind = random.Inclusive(0, PackageTemplates - 1);
            var target = DeliveryJobManager.PickDeliveryPoint(data.LinkedDeliveryPointId, random);
            if (target is null)
            {
                Log.Warning($"Parcel locker \"{GetPointId()}\": no address to send parcels to");
                break;
            }
            string template = string.Format(CultureInfo.InvariantCulture, PackageTemplateFormat, kind);
            // A level that stands in for the game's (a test's) may know the parcels only by name.
            if (entities.FindTemplate(template) is not { ObjectTemplateName.Length: > 0 }) continue;
            var entity = entities.CreateEntityByTemplateName(template, DeliveryJobManager.GetPackagesRoot()?.SceneObject, true);
            if (entity is null) continue;
            // Side by side along the spawn point's right: parcels laid on one spot burst apart.
            float offset = (i - (data.MaxAvailablePackages - 1) * 0.5f) * PackageSpacing;
            entity.Transform.SetPositionAndRotation(spawn.Position + spawn.Right * offset, Quaternion.Identity);
            var package = entity.GetLogicComponent<DeliveryPackageLogicComponent>();
            package?.SetPoints(this, target);
            if (package is not null) AddAvailable(package);
            laid++;
        }
        entities.RestorePendingEntities();
        WriteSave();
        Log.Info($"Parcel locker \"{GetPointId()}\": {laid} parcels laid");
        return laid;
    }

    private void WriteSave() => data?.WriteSave();
}
