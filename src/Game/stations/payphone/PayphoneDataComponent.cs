using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Stations.Payphone;

/// <summary>A payphone's name, where taxi passengers arrive and where a requested car is put; nothing is saved.</summary>
public sealed class PayphoneDataComponent : EntityDataComponent
{
    public const string DefaultPointName = "payphone #00";
    public const string NoPointNameMessage = "Payphone point name not set";

    /// <summary>Localisation key of the payphone's name.</summary>
    public string PointName { get; set; } = string.Empty;

    public Transform? PlayerRespawnPoint { get; set; }

    public Transform? CarRespawnPoint { get; set; }

    public float CarRespawnPriceMultiplier { get; private set; } = 1f;

    public override void OnInit()
    {
        if (PointName.Length == 0)
        {
            Log.Warning(NoPointNameMessage);
            PointName = DefaultPointName;
        }
        if (Template?.GetProperty<EntityPropertiesRespawnVehicle>() is { IsSet: true } respawn) CarRespawnPriceMultiplier = respawn.PricePerUnit;
    }
}
