using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Ui.Effects;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Combat;

/// <summary>The shipped crossbow and rocket launcher in a real player's hands: loaded from a bag and fired at a target ahead.</summary>
public sealed class LauncherContentTests : PlayerEngineTest, IDisposable
{
    private readonly Coastborne.Game.Inventory.Inventory bag = new(4, InventoryLayer.Base);
    private readonly ObjectPool pool = new();

    public LauncherContentTests()
    {
        string tables = Path.Combine(PlayerTables.ContentFolder(), "tables");
        TestArchive.Open(("Items.json", File.ReadAllText(Path.Combine(tables, "Items.json"))));
        foreach (var (name, entry) in JsonNode.Parse(File.ReadAllText(Path.Combine(tables, "FireWeaponsData.json"))).ToObjectMapOrEmpty())
            GameDataModel.FireWeapons[name] = new FireWeaponTemplate(name, entry);
        foreach (var (name, path) in JsonNode.Parse(File.ReadAllText(Path.Combine(tables, "Paths.json"))).Find("prefabs")!.ToObjectMapOrEmpty())
            AssetResourcesManager.Paths[name] = path.AsString();
        RangedItemModels.Register();
        pool.CreateRoot();
        PooledEffects.LevelPool = () => pool;
    }

    public new void Dispose()
    {
        PooledEffects.LevelPool = static () => null;
        FireWeaponShots.ResetForTests();
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        AssetResourcesManager.ResetForTests();
        base.Dispose();
    }

    [Theory]
    [InlineData("crossbow", "crossbow_bolt", WeaponCategory.ArrowLauncher, "Arrow hit Target")]
    [InlineData("rocket_launcher", "rocket", WeaponCategory.RocketLauncher, "Rocket exploded at Target: 1 hit")]
    public void Loaded_AndFired_ItsProjectileStrikesTheTargetAhead(string weapon, string ammo, WeaponCategory category, string logged)
    {
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        FireWeaponShots.Player = () => player;
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var target = Block(new Vector3(0f, 3f, 12f), new Vector3(4f, 3f, 0.5f));
        target.Name = "Target";
        var hits = target.AddComponent<CountedHits>();
        RunSeconds(0.2f);
        var holder = new ItemHolder(ItemCatalog.Instance.GetItem(weapon));
        holder.SetAmount(1);
        Assert.Equal(category, FireWeaponEquipmentManagerBase.CategoryOf(holder.Item));
        InventoryOperations.AddItem(bag, ItemCatalog.Instance.GetItem(ammo), 2);
        var gun = new FireWeaponController(player) { Inventory = () => bag };
        var views = ((PlayerViewEquipmentComponent)player.Equipment!).HandsViews!;
        FireWeaponHandsController hands = category == WeaponCategory.RocketLauncher
            ? views.GetHandsController<RocketLauncherHandsController>()!
            : views.GetHandsController<RifleHandsController>()!;
        gun.Setup(holder, hands);
        gun.Activate();
        Tick(0.4f);

        gun.PressReload();
        Tick(3.2f);
        gun.PressAction();
        Tick(0.1f);
        gun.ReleaseAction();
        Tick(1.5f);

        Assert.Contains(Messages, m => m.Text == logged);
        Assert.Equal(0, holder.FireWeaponState.Ammo);
        Assert.Equal(1, InventoryOperations.CountItem(bag, ItemCatalog.Instance.GetItem(ammo)));
        Assert.Equal(1, hits.Count);

        void Tick(float seconds) => RunSeconds(seconds, () => gun.Tick(FrameTime));
    }

    private sealed class CountedHits : Component, IHitable
    {
        public int Count { get; private set; }

        public void OnHit(HitMessage message) => Count++;

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Wood;

        public float GetMaxHealth() => 100f;

        public float GetHealth() => 100f;

        public bool NeedShowDamage() => false;

        public bool IsAlive() => true;
    }
}
