/*
 * Loads the game's own item, weapon and path tables and fires the real launchers and long guns at
 * a block in front of a spawned player. The constructor fills the static catalogues and registers
 * the models and the effect pool, and Dispose empties them again so that later tests start clean.
 * Armed then builds the scene and a FireWeaponController fed from the bag. Each test moves that
 * controller on with Reload, Fire and Tick, then checks the rounds in the weapon, the rounds left
 * in the bag and the hits counted on the target.
 */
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

/// <summary>The shipped launchers and long guns in a real player's hands: loaded from a bag and fired at a target ahead.</summary>
public sealed class LauncherContentTests : PlayerEngineTest, IDisposable
{
    private readonly Coastborne.Game.Inventory.Inventory bag = new(4, InventoryLayer.Base);
    private readonly ObjectPool pool = new();

    public LauncherContentTests()
    {
        string tables = Path.Combine(PlayerTables.ContentFolder(), "tables");
        // A catalogue another test left loaded would know only its own items.
        ItemCatalog.ResetForTests();
        // Both resets come before the tables are loaded, because they would otherwise wipe what
        // the following lines put in.
        GameDataModel.ResetForTests();
        TestArchive.Open(("Items.json", File.ReadAllText(Path.Combine(tables, "Items.json"))));
        foreach (var (name, entry) in JsonNode.Parse(File.ReadAllText(Path.Combine(tables, "FireWeaponsData.json"))).ToObjectMapOrEmpty())
            GameDataModel.FireWeapons[name] = new FireWeaponTemplate(name, entry);
        // Item prefabs are looked up by name in this static map, so it is filled before any weapon
        // is set up in the hands.
        foreach (var (name, path) in JsonNode.Parse(File.ReadAllText(Path.Combine(tables, "Paths.json"))).Find("prefabs")!.ToObjectMapOrEmpty())
            AssetResourcesManager.Paths[name] = path.AsString();
        RangedItemModels.Register();
        pool.CreateRoot();
        // The effects reach the pool through a static delegate, which is set once the pool has its
        // root.
        PooledEffects.LevelPool = () => pool;
    }

    /// <summary>
    /// This hides the base Dispose. Since the class lists IDisposable again, a call through the
    /// interface arrives here, and the base clean-up runs only because it is called at the end.
    /// </summary>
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

    /// <summary>
    /// Two rounds go into the bag, the reload moves one into the weapon and the shot spends it,
    /// leaving 0 loaded and 1 in the bag. The grenade logs the same "Rocket exploded" text as the
    /// rocket.
    /// </summary>
    [Theory]
    [InlineData("crossbow", "crossbow_bolt", WeaponCategory.ArrowLauncher, "Arrow hit Target")]
    [InlineData("rocket_launcher", "rocket", WeaponCategory.RocketLauncher, "Rocket exploded at Target: 1 hit")]
    [InlineData("grenade_launcher", "grenade", WeaponCategory.GrenadeLauncher, "Rocket exploded at Target: 1 hit")]
    public void Loaded_AndFired_ItsProjectileStrikesTheTargetAhead(string weapon, string ammo, WeaponCategory category, string logged)
    {
        var (gun, holder, hits) = Armed(weapon, ammo, 2, category);
        // Armed picks the hands from the category in the test data, so that category is first
        // checked against the one derived from the item.
        Assert.Equal(category, FireWeaponEquipmentManagerBase.CategoryOf(holder.Item));

        Reload(gun);
        Fire(gun);
        // Gives the projectile time to cover the distance to the target, 12 ahead by default.
        Tick(gun, 1.5f);

        Assert.Contains(Messages, m => m.Text == logged);
        Assert.Equal(0, holder.FireWeaponState.Ammo);
        Assert.Equal(1, InventoryOperations.CountItem(bag, ItemCatalog.Instance.GetItem(ammo)));
        Assert.Equal(1, hits.Count);
    }

    [Fact]
    public void TheGrenade_FallsAsItFlies()
    {
        // The target stands 60 away instead of 12, to keep the grenade in flight while its height
        // is compared.
        var (gun, _, _) = Armed("grenade_launcher", "grenade", 1, WeaponCategory.GrenadeLauncher, targetAhead: 60f);
        Reload(gun);
        Fire(gun);
        var grenade = SceneManager.FindAll<Coastborne.Game.Combat.Projectiles.RocketController>().Single();
        // Fire has already run 0.2 s, so this is the height shortly after launch. The drop of more
        // than 0.3 is measured over the next 0.4 s only.
        float launchedAt = grenade.Transform.Position.Y;
        Tick(gun, 0.4f);

        Assert.True(grenade.Transform.Position.Y < launchedAt - 0.3f, $"the grenade flew level at {grenade.Transform.Position.Y} from {launchedAt}");
    }

    [Fact]
    public void TheShotgun_PumpsOnReload_AndOneShotLandsSeveralPellets()
    {
        var (gun, holder, hits) = Armed("shotgun", "shotgun_shell", 8, WeaponCategory.Shotgun);
        var pump = gun.WeaponObject!.GetComponent<ShotgunAnimationController>()!;
        var home = pump._shutterTransform!.LocalPosition;

        gun.PressReload();
        // One step into the reload the shutter has to be away from its resting place. After a
        // further 3.2 s it must be back there exactly, or each reload would leave it displaced.
        Tick(gun, ShotgunAnimationController.StepSeconds);
        Assert.NotEqual(home, pump._shutterTransform.LocalPosition);
        Tick(gun, 3.2f);
        Assert.Equal(home, pump._shutterTransform.LocalPosition);
        // Of 8 shells, 6 fit in the gun and 2 stay in the bag. One shot takes a single shell, 6 to
        // 5, yet counts 4 to 7 hits because each pellet reports its own. The range allows for
        // spread carrying some pellets past the target.
        Assert.Equal(6, holder.FireWeaponState.Ammo);
        Fire(gun);

        Assert.Equal(5, holder.FireWeaponState.Ammo);
        Assert.InRange(hits.Count, 4, 7);
        Assert.Equal(2, InventoryOperations.CountItem(bag, ItemCatalog.Instance.GetItem("shotgun_shell")));
    }

    [Fact]
    public void TheScopedRifle_HidesItselfInTheScope_AndShowsAgainOnLeavingIt()
    {
        var (gun, _, hits) = Armed("sniper_rifle", "rifle_ammo", 5, WeaponCategory.SniperRifle);
        // The mesh is fetched while it is still shown, and the same object is then checked on both
        // sides of the aim.
        var mesh = gun.WeaponObject!.FindChild("WeaponMesh")!;
        Reload(gun);

        gun.ToggleAim();
        // Aiming is not instant: 0.7 s is allowed to reach the Aiming state and 0.5 s to return to
        // Idle. The shot in between shows that the rifle still fires while its mesh is hidden.
        Tick(gun, 0.7f);
        Assert.Same(gun.Aiming, gun.CurrentState);
        Assert.False(mesh.ActiveSelf);
        Fire(gun);
        Assert.Equal(1, hits.Count);

        gun.ToggleAim();
        Tick(gun, 0.5f);
        Assert.True(mesh.ActiveSelf);
        Assert.Same(gun.Idle, gun.CurrentState);
    }

    /// <summary>
    /// Builds the whole scene and returns a weapon that is in the hands but not yet loaded. The
    /// order matters: the player and the ground come first and settle for 0.2 s, the ammunition is
    /// in the bag before the gun is used, and Setup precedes Activate. The last 0.4 s pass before
    /// the caller's first press.
    /// </summary>
    private (FireWeaponController Gun, ItemHolder Holder, CountedHits Hits) Armed(string weapon, string ammo, int rounds, WeaponCategory category, float targetAhead = 12f)
    {
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        FireWeaponShots.Player = () => player;
        Block(Vector3.Zero, new Vector3(40f, 1f, 40f));
        var target = Block(new Vector3(0f, 3f, targetAhead), new Vector3(4f, 3f, 0.5f));
        target.Name = "Target";
        var hits = target.AddComponent<CountedHits>();
        RunSeconds(0.2f);
        var holder = new ItemHolder(ItemCatalog.Instance.GetItem(weapon));
        holder.SetAmount(1);
        InventoryOperations.AddItem(bag, ItemCatalog.Instance.GetItem(ammo), rounds);
        var gun = new FireWeaponController(player) { Inventory = () => bag };
        var views = ((PlayerViewEquipmentComponent)player.Equipment!).HandsViews!;
        // Only the rocket launcher has hands of its own here; the crossbow, grenade launcher,
        // shotgun and sniper rifle all use the rifle's.
        FireWeaponHandsController hands = category == WeaponCategory.RocketLauncher
            ? views.GetHandsController<RocketLauncherHandsController>()!
            : views.GetHandsController<RifleHandsController>()!;
        gun.Setup(holder, hands);
        gun.Activate();
        Tick(gun, 0.4f);
        return (gun, holder, hits);
    }

    /// <summary>
    /// The wait of 3.2 s is long enough for each weapon tested here, including the six shells of
    /// the shotgun.
    /// </summary>
    private void Reload(FireWeaponController gun)
    {
        gun.PressReload();
        Tick(gun, 3.2f);
    }

    /// <summary>
    /// The trigger is held for 0.2 s and then released, and the tests that call this expect exactly
    /// one round to go.
    /// </summary>
    private void Fire(FireWeaponController gun)
    {
        gun.PressAction();
        Tick(gun, 0.2f);
        gun.ReleaseAction();
    }

    /// <summary>
    /// The controller is made by hand in Armed, so the callback passes it each frame's time while
    /// the world runs. Calling RunSeconds alone would leave out that call.
    /// </summary>
    private void Tick(FireWeaponController gun, float seconds) => RunSeconds(seconds, () => gun.Tick(FrameTime));

    /// <summary>
    /// Counts hits and keeps its health constant, so it stays alive and goes on counting however
    /// many pellets strike it.
    /// </summary>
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
