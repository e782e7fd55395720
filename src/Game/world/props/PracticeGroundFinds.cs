using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;
using Coastborne.Game.Combat.Turret;
using Coastborne.Game.Inventory;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.Entities;

namespace Coastborne.Game.World.Props;

/// <summary>
/// Lays out, once per world, what the practice ground offers: a pistol and rounds, a bow and arrows, a scanner, a
/// crossbow and bolts, a rocket launcher and rockets, a shotgun, a scoped rifle and a grenade launcher with their
/// ammunition, and the fishing rod at the jetty. A world that has them keeps what the player did.
/// </summary>
public sealed class PracticeGroundFinds : LevelLogicPreplacedController
{
    public const string SaveKey = "PracticeGroundFindsSaveModel";
    public const string LaidOutKey = "laid_out";

    /// <summary>The long guns came later than the rest: a world saved before them still gets them once.</summary>
    public const string GunsLaidOutKey = "guns_laid_out";

    /// <summary>The finds in the order they lie, left to right.</summary>
    public static readonly IReadOnlyList<(string Item, int Amount)> Finds = new[]
    {
        ("pistol", 1), ("pistol_ammo", 36), ("bow", 1), ("arrow", 20), ("condition_scanner", 1),
    };

    /// <summary>The crossbow and the rocket launcher with their ammunition, in the second row.</summary>
    public static readonly IReadOnlyList<(string Item, int Amount)> ArmoryFinds = new[]
    {
        ("crossbow", 1), ("crossbow_bolt", 10), ("rocket_launcher", 1), ("rocket", 3),
    };

    /// <summary>The shotgun, the scoped rifle and the grenade launcher with their ammunition, at the end of the row.</summary>
    public static readonly IReadOnlyList<(string Item, int Amount)> GunFinds = new[]
    {
        ("shotgun", 1), ("shotgun_shell", 12), ("sniper_rifle", 1), ("rifle_ammo", 10), ("grenade_launcher", 1), ("grenade", 4),
    };

    public const string RodItem = "fishing_rod";
    public const string TurretTemplate = "turret";
    public const string TurretAmmo = "pistol_ammo";
    public const int TurretAmmoAmount = 10;

    private bool laidOut;
    private bool gunsLaidOut;

    protected override void OnLevelStart()
    {
        var saved = PreplacedLevelLogicSaveStorage.Get(SaveKey);
        laidOut = saved.GetBool(LaidOutKey, false);
        gunsLaidOut = saved.GetBool(GunsLaidOutKey, false);
        if (SceneMembers<PracticeGroundSpots>.FindFirst() is not { } spots) return;
        if (!gunsLaidOut) LayGuns(spots);
        if (laidOut) return;
        for (int i = 0; i < Finds.Count; i++) Lay(Finds[i].Item, Finds[i].Amount, spots.FindAt(i));
        for (int i = 0; i < ArmoryFinds.Count; i++) Lay(ArmoryFinds[i].Item, ArmoryFinds[i].Amount, spots.ArmoryAt(i));
        if (spots.HasJetty) Lay(RodItem, 1, spots.RodPosition);
        PlaceTurret(spots);
        laidOut = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Practice ground: {0} finds laid out from ({1:0.0}, {2:0.0}, {3:0.0})",
            Finds.Count + (spots.HasJetty ? 1 : 0), spots.FindsOrigin.X, spots.FindsOrigin.Y, spots.FindsOrigin.Z));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Practice ground: {0} launcher finds laid out from ({1:0.0}, {2:0.0}, {3:0.0})",
            ArmoryFinds.Count, spots.ArmoryOrigin.X, spots.ArmoryOrigin.Y, spots.ArmoryOrigin.Z));
    }

    protected override void OnSave()
    {
        var node = JsonNode.NewObject();
        node.Add(LaidOutKey, laidOut);
        node.Add(GunsLaidOutKey, gunsLaidOut);
        PreplacedLevelLogicSaveStorage.Set(SaveKey, node);
    }

    private void LayGuns(PracticeGroundSpots spots)
    {
        for (int i = 0; i < GunFinds.Count; i++) Lay(GunFinds[i].Item, GunFinds[i].Amount, spots.GunAt(i));
        gunsLaidOut = true;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Practice ground: {0} gun finds laid out from ({1:0.0}, {2:0.0}, {3:0.0})",
            GunFinds.Count, spots.GunsOrigin.X, spots.GunsOrigin.Y, spots.GunsOrigin.Z));
    }

    /// <summary>A loaded turret with every target kind off: the player chooses what it guards against.</summary>
    private static void PlaceTurret(PracticeGroundSpots spots)
    {
        if (LevelManager.Instance?.EntitiesManager is not { } entities)
        {
            Log.Warning("Practice ground: no level entities here; no turret");
            return;
        }
        if (entities.FindTemplate(TurretTemplate) is not { ObjectTemplateName.Length: > 0 } template)
        {
            Log.Warning($"Practice ground: the template \"{TurretTemplate}\" has no object template here; no turret");
            return;
        }
        if (entities.CreateEntity(template, null, resetTransform: false) is not { } turret)
        {
            Log.Warning("Practice ground: the turret could not be made; no turret");
            return;
        }
        turret.Transform.Position = spots.TurretPosition;
        turret.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, spots.TurretYaw, 0f));
        entities.RestorePendingEntities();
        turret.RegisterForSave();
        if (turret.GetDataComponent<InventoryDataComponent>()?.GetInventory(TurretLogicComponent.AmmoInventoryName) is { } box)
            InventoryOperations.AddItem(box, ItemCatalog.Instance.GetItem(TurretAmmo), TurretAmmoAmount);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Practice ground: turret placed at ({0:0.0}, {1:0.0}, {2:0.0}) with {3} {4}",
            spots.TurretPosition.X, spots.TurretPosition.Y, spots.TurretPosition.Z, TurretAmmoAmount, TurretAmmo));
    }

    private static void Lay(string name, int amount, Vector3 position)
    {
        var item = ItemCatalog.Instance.GetItem(name);
        if (item.IsNull)
        {
            Log.Error($"Practice ground: no item \"{name}\" to lay out");
            return;
        }
        WorldItemsSpawnController.CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(item, amount), position + new Vector3(0f, 0.15f, 0f), Vector3.Zero, savable: true);
    }
}
