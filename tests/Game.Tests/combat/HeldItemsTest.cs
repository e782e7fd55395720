/*
 * Sets up the scene shared by tests of held items and clears it away afterwards. The constructor
 * loads the item table and weapon templates, then places floor, target and player, and lets a
 * moment pass. Derived tests make items with Holder, act through Player and Hands, and read the
 * result from Straw, which keeps each hit message and its remaining health.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Combat;

/// <summary>
/// A player on a floor facing a straw target 1.5 m ahead, with a small item table: bare fists, a knife, an axe, a
/// harmless stick, a slow pick whose blow comes after its swing, a pistol without a weapon category and a map.
/// </summary>
public abstract class HeldItemsTest : PlayerEngineTest, IDisposable
{
    private const string ItemsJson = """
        {
          "tools": {
            "player_fist": { "names": ["player_fist"], "player_use_item_category": "melee_weapon", "damage_points": 5 },
            "knife": { "names": ["knife"], "is_breakable": true, "player_use_item_category": "melee_weapon", "damage_points": 15 },
            "axe": { "names": ["axe"], "is_breakable": true, "player_use_item_category": "melee_weapon", "damage_points": 12 },
            "stick": { "names": ["stick"], "is_breakable": true, "player_use_item_category": "melee_weapon", "damage_points": 0 },
            "slow_pick": { "names": ["slow_pick"], "player_use_item_category": "melee_weapon", "damage_points": 10 },
            "odd_gun": { "names": ["odd_gun"], "item_category": "fire_weapon", "player_use_item_category": "fire_weapon", "damage_points": 10 },
            "map": { "names": ["map"], "item_category": "map_navigation_item", "player_use_item_category": "special_tool" },
            "door": { "names": ["door"], "item_category": "house_custom_construction" }
          }
        }
        """;

    protected HeldItemsTest()
    {
        TestArchive.Open(("Items.json", ItemsJson));
        // The first argument must equal the item's name in the table above. The knife swings for
        // 0.5 s and strikes halfway, at 0.25 s.
        Melee("knife", """{"attack_time":0.5,"hit_event_time":0.25,"attack_distance":1.8,"max_condition_points":300,"selfdestroy_points":1}""");
        Melee("axe", """{"attack_time":0.9,"hit_event_time":0.45,"attack_distance":2.2,"max_condition_points":200,"selfdestroy_points":1}""");
        Melee("stick", """{"attack_time":0.5,"hit_event_time":0.25,"attack_distance":1.8,"max_condition_points":10,"selfdestroy_points":1}""");
        // The blow is due at 0.6 s although the swing ends at 0.4 s, which gives tests a hit that
        // outlasts its own attack.
        Melee("slow_pick", """{"attack_time":0.4,"hit_event_time":0.6,"attack_distance":1.8}""");
        GameDataModel.FireWeapons["odd_gun"] = new FireWeaponTemplate("odd_gun", JsonNode.Parse("""{"fire_weapon_data":{"weapon_category":""}}"""));
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        var post = new SceneObject("StrawTarget");
        // With a depth of 0.3 m the near face is 1.35 m from the player's position, less than the
        // shortest attack distance of 1.8 m.
        post.Transform.Position = new Vector3(0f, 1.5f, 1.5f);
        var collider = post.AddComponent<Coastborne.Engine.Physics.BoxCollider>();
        collider.Size = new Vector3(1f, 2f, 0.3f);
        // Called once the size is set, so that the collider takes it up before the player is
        // spawned.
        collider.Refresh();
        Straw = post.AddComponent<StrawTarget>();
        Player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        // The player starts 0.05 m up; this short run lets it settle before a test begins.
        RunSeconds(0.2f);
    }

    protected PlayerViewController Player { get; }

    protected StrawTarget Straw { get; }

    protected PlayerViewEquipmentComponent Hands => (PlayerViewEquipmentComponent)Player.Equipment!;

    protected static ItemHolder Holder(string name, float condition = 1f)
    {
        var holder = new ItemHolder(ItemCatalog.Instance.GetItem(name));
        holder.SetAmount(1);
        // Condition is a share, where 1 is an unworn item. A lower value lets a test start close
        // to breaking.
        holder.SetConditionObject(new ItemCondition { Value = condition });
        return holder;
    }

    /// <summary>
    /// Listing IDisposable again makes this method the one reached through the interface, also for
    /// derived classes, so it must call the base itself after resetting the static stores.
    /// </summary>
    public new void Dispose()
    {
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        Coastborne.Game.Inventory.InventorySlot.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Wraps the given object in the melee_weapon_data key that the template is read from, and
    /// replaces an earlier entry of the same name.
    /// </summary>
    private static void Melee(string name, string data) =>
        GameDataModel.MeleeWeapons[name] = new MeleeWeaponTemplate(name, JsonNode.Parse($$"""{"melee_weapon_data":{{data}}}"""));

    /// <summary>Records the hits it takes, with 300 health of which each hit removes the item's damage.</summary>
    protected sealed class StrawTarget : Component, IHitable
    {
        public List<HitMessage> Hits { get; } = new();

        public float Health { get; set; } = 300f;

        public void OnHit(HitMessage message)
        {
            // The message is stored whatever the health, so hits on a target already at zero are
            // still counted.
            Hits.Add(message);
            // Only the base damage is taken off, without a multiplier, and health stops at zero: a
            // knife hit of 15 leaves 285, and the twentieth brings it to 0.
            Health = MathF.Max(0f, Health - message.BaseDamage);
        }

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Wood;

        public float GetMaxHealth() => 300f;

        public float GetHealth() => Health;

        public bool NeedShowDamage() => true;

        public bool IsAlive() => Health > 0f;
    }
}
