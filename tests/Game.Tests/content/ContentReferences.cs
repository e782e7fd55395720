/*
 * Walks the loaded game tables and looks up the names that their entries give of items, templates,
 * prefabs, sounds, sprites and materials. Check runs five passes on one instance; each pass builds
 * a location text and hands its conditions to the Expect helpers. These add a line to the shared
 * problems list instead of throwing, so one run reports the faults of all tables together. The
 * tables, name maps and catalogs are static and must be loaded before Check is called.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Tests.Content;

/// <summary>Checks that every name one table gives of another's entry resolves, reporting file and key of each that does not.</summary>
internal sealed class ContentReferences
{
    /// <summary>
    /// Filled only by Expect, in the order of the passes.
    /// </summary>
    private readonly List<string> problems = new();
    /// <summary>
    /// Both catalogs are taken when the instance is created, so the game data has to be in place by
    /// then.
    /// </summary>
    private readonly ItemCatalog items = ItemCatalog.Instance;
    private readonly EntityTemplateCatalog templates = EntityTemplateCatalog.Instance;

    /// <summary>
    /// An empty list means that every lookup succeeded; the caller decides what to do with the
    /// rest.
    /// </summary>
    public static List<string> Check()
    {
        var check = new ContentReferences();
        check.CheckEntityTemplates();
        check.CheckItems();
        check.CheckWeapons();
        check.CheckRecipesAndShops();
        check.CheckWorldTables();
        return check.problems;
    }

    private void CheckEntityTemplates()
    {
        foreach (var (name, template) in templates.Templates)
        {
            // Start of each message for this template, extended by the field at fault. A template
            // \"shed\" with an unknown prefab gives: EntitiesData.json: "shed".prefab: "x" is not
            // in Paths.json prefabs.
            string at = $"EntitiesData.json: \"{name}\"";
            Expect(template.ObjectTemplateName.Length > 0, at, "has no \"prefab\"");
            ExpectIn(AssetResourcesManager.Paths, template.ObjectTemplateName, at + ".prefab", "Paths.json prefabs");
            // Null means that there is no preview; any other value is looked up.
            if (template.PreviewTemplateName is { } preview) ExpectIn(AssetResourcesManager.Paths, preview, at + ".template_prefab", "Paths.json prefabs");

            // The four property groups read in this loop are taken to be present on each template,
            // with empty names or lists where a template does not use them.
            var inventories = template.GetProperty<EntityPropertiesInventory>()!;
            foreach (var inventory in inventories.Inventories)
            {
                // An empty requirement means none, so only a filled one must resolve.
                if (inventory.SlotsRequirement.Length > 0)
                    ExpectIn(GameDataModel.SlotRequirements, inventory.SlotsRequirement, $"{at}.inventory_properties.{inventory.Name}", "ItemHolderSlotRequirements.json");
            }
            foreach (string tool in template.GetProperty<EntityPropertiesInteraction>()!.ToolsRequirement) ExpectItem(tool, at + ".interaction_properties.tools_requirement");
            foreach (string resource in template.GetProperty<EntityPropertiesRenewable>()!.Resources.Keys) ExpectItem(resource, at + ".renewable_properties");

            var detail = template.GetProperty<EntityPropertiesConstructionDetail>()!;
            // One half of a two-way link: here the template's construction must exist, and
            // CheckRecipesAndShops checks that each construction's entity template does.
            if (detail.ConstructionTemplateName.Length > 0)
                ExpectIn(GameDataModel.BaseConstructions, detail.ConstructionTemplateName, at + ".construction_detail_properties", "ConstructionsData.json");
            if (detail.CommonAppliedSurfaceItemName.Length > 0) ExpectItem(detail.CommonAppliedSurfaceItemName, at + ".construction_detail_properties");
        }
    }

    private void CheckItems()
    {
        foreach (var item in items.AllItems)
        {
            string at = $"Items.json: \"{item.GetName()}\"";
            // The icon is looked up without a test for empty, as each item needs one; the prefab
            // names below are optional.
            ExpectIn(GameDataModel.Sprites, item.Common.Icon, at + ".icon", "SpritesData.json spritesData");
            // This prefab is a key of the entity templates, while the next two are keys of the
            // prefab paths, so the lookups differ.
            if (item.Prefabs.Prefab.Length > 0) Expect(templates.Templates.ContainsKey(item.Prefabs.Prefab), at + ".prefabs_properties.prefab", "names no entity template");
            if (item.Prefabs.ItemPrefab.Length > 0) ExpectIn(AssetResourcesManager.Paths, item.Prefabs.ItemPrefab, at + ".prefabs_properties.item_prefab", "Paths.json prefabs");
            if (item.Prefabs.TemplatePrefab.Length > 0) ExpectIn(AssetResourcesManager.Paths, item.Prefabs.TemplatePrefab, at + ".prefabs_properties.template_prefab", "Paths.json prefabs");
            // The optional property groups are checked only when IsSet, since an item without them
            // has no name to resolve.
            if (item.CarWheel.IsSet) ExpectIn(AssetResourcesManager.Paths, item.CarWheel.CarPartViewPrefab, at + ".car_wheel_properties", "Paths.json prefabs");
            if (item.SurfaceChanging.IsSet) ExpectIn(AssetResourcesManager.Materials, item.SurfaceChanging.MaterialName, at + ".surface_changing_properties", "Paths.json materials");
            // Covers the way from item to weapon table; CheckWeapons covers the way back, so a
            // name missing on either side is found.
            if (item.MeleeWeapon.IsSet) Expect(item.MeleeWeapon.GetTemplate() is not null, at, "is a melee weapon without a template in MeleeWeaponsData.json");
            if (item.FireWeapon.IsSet) Expect(item.FireWeapon.GetTemplate() is not null, at, "is a fire weapon without a template in FireWeaponsData.json");

            // Bow properties are parsed here from the item's raw data. For anything but a bow the
            // rest of the loop is skipped, so further checks for all items belong above this line.
            var bow = new BowItemProperties(item.RawData);
            if (!bow.IsSet) continue;
            // An unknown ammo name shows as an item with IsNull set, not as a null reference.
            Expect(!bow.AmmoItem.IsNull, at + ".raw_data.bow_properties.ammo", "names no item");
            // Both bow sounds go straight to ExpectIn and so are required, unlike weapon sounds,
            // which ExpectSound lets be empty.
            ExpectIn(AssetResourcesManager.Sounds, bow.PrepareSound, at + ".raw_data.bow_properties.prepare_sound", "Paths.json sounds");
            ExpectIn(AssetResourcesManager.Sounds, bow.ShotSound, at + ".raw_data.bow_properties.shot_sound", "Paths.json sounds");
        }
    }

    private void CheckWeapons()
    {
        foreach (var (name, melee) in GameDataModel.MeleeWeapons)
        {
            string at = $"MeleeWeaponsData.json: \"{name}\"";
            // The key of a weapon entry is itself an item name.
            ExpectItem(name, at);
            ExpectHandPrefabs(melee.HandPrefabs, at);
            // The five sounds share one location, so a message tells the weapon and the missing
            // sound but not the field that holds it.
            foreach (string sound in new[] { melee.AttackAirSound, melee.AttackWoodSound, melee.AttackStoneSound, melee.AttackBodySound, melee.CustomSound })
                ExpectSound(sound, at);
        }
        foreach (var (name, fire) in GameDataModel.FireWeapons)
        {
            string at = $"FireWeaponsData.json: \"{name}\"";
            ExpectItem(name, at);
            ExpectHandPrefabs(fire.HandPrefabs, at);
            // Upgrade levels are keyed by number, and level 0 must be there even if higher ones
            // are.
            Expect(fire.UpgradeLevels.ContainsKey(0), at + ".upgrade_levels", "has no level 0");
            foreach (string sound in new[] { fire.ShotSound, fire.TailSound, fire.EmptySound, fire.ReloadSound, fire.ShutterSound }) ExpectSound(sound, at);
        }
    }

    private void CheckRecipesAndShops()
    {
        foreach (var (name, recipe) in GameDataModel.HandcraftRecipes)
        {
            string at = $"CraftProperties.json: \"handcraftable.{name}\"";
            ExpectItem(name, at);
            Expect(recipe.IsSet && recipe.Recipe.Count > 0, at, "has no ingredients");
            // A bench requirement names a whole set of conversion recipes, the same keys the next
            // loop walks.
            if (recipe.BenchRequirement.Length > 0) ExpectIn(GameDataModel.ConversionRecipes, recipe.BenchRequirement, at + ".bench_requirement", "ConversionRecipesData.json");
        }
        foreach (var (setName, set) in GameDataModel.ConversionRecipes)
        {
            foreach (var recipe in set.Recipes)
            {
                string at = $"ConversionRecipesData.json: \"{setName}.{recipe.TemplateName}\"";
                // Both sides are needed; one message covers either being empty.
                Expect(recipe.RequirementItems.Count > 0 && recipe.ResultItems.Count > 0, at, "lacks ingredients or results");
                ExpectIn(GameDataModel.Sprites, recipe.Icon, at + ".icon", "SpritesData.json spritesData");
            }
        }
        foreach (var (name, shopItem) in GameDataModel.ShopItems)
        {
            string at = $"ShopItems.json: \"{name}\"";
            Expect(shopItem.ItemsInPackage.Count > 0, at, "sells nothing");
            ExpectIn(GameDataModel.Sprites, shopItem.Icon, at + ".icon", "SpritesData.json spritesData");
        }
        foreach (var (name, construction) in GameDataModel.BaseConstructions)
            Expect(templates.Templates.ContainsKey(construction.EntityName), $"ConstructionsData.json: \"{name}\".entity_name", "names no entity template");
    }

    private void CheckWorldTables()
    {
        // On failure start is null, and the null test below then skips the scene checks, so one
        // missing mode is reported once and does not cause an exception.
        Expect(GameDataModel.StartModes.TryGetValue(StartModeTemplate.ProductionMode, out var start), "StartGameConfiguration.json: \"start_modes\"", "has no start mode \"Production\"");
        if (start is not null)
        {
            Expect(GameDataModel.Scenes.TryGetValue(start.StartScene, out var scene), "StartGameConfiguration.json: \"start_modes.Production.start_scene\"", $"names no scene of ScenesData.json (\"{start.StartScene}\")");
            // Checked only for a scene that was found, for the same reason.
            if (scene is not null) Expect(scene.MapType == SceneMapType.Static, "ScenesData.json: \"" + scene.SceneName + "\"", "the start scene is not a Static map place");
        }
        foreach (var (name, producer) in GameDataModel.ProducerTemplates)
        {
            // Each drop names one item and any number of entity templates; both are reported at
            // the same location, and the message tells which name failed.
            foreach (var drop in producer.ResourcesByDestroy)
            {
                ExpectItem(drop.ItemName, $"ProducerTemplates.json: \"templates.{name}.resources_by_destroy\"");
                foreach (string entity in drop.ResourceEntities)
                    Expect(templates.Templates.ContainsKey(entity), $"ProducerTemplates.json: \"templates.{name}.resources_by_destroy\"", $"names no entity template \"{entity}\"");
            }
        }
        foreach (var (name, plant) in GameDataModel.Plants)
        {
            // As with weapons, the key of a plant is an item name.
            ExpectItem(name, $"PlantsData.json: \"{name}\"");
            ExpectIn(AssetResourcesManager.Paths, plant.PlantPrefab, $"PlantsData.json: \"{name}\".plant_prefab", "Paths.json prefabs");
        }
        // The minimap table must have been loaded by now, as it is read without a null test.
        foreach (var (name, marker) in GameDataModel.Minimap!.MarkerTypes)
            ExpectIn(AssetResourcesManager.Paths, marker.MarkerPrefab, $"MinimapData.json: \"marker_types.{name}\"", "Paths.json prefabs");
        // These names come from code and not from a table, so the message names the file that
        // should hold them.
        foreach (string world in ItemPrefabsProperties.DefaultWorldItemTemplates)
            Expect(templates.Templates.ContainsKey(world), "EntitiesData.json", $"lacks the default world-item template \"{world}\"");
        Expect(GameDataModel.HelpTopics.Count > 0, "HelpData.json", "has no topic");
    }

    /// <summary>
    /// Either prefab may be null or empty, which counts as not given.
    /// </summary>
    private void ExpectHandPrefabs(WeaponHandPrefabs prefabs, string at)
    {
        if (!string.IsNullOrEmpty(prefabs.WorldPrefab)) ExpectIn(AssetResourcesManager.Paths, prefabs.WorldPrefab, at + ".hand_weapon_prefabs.world_prefab", "Paths.json prefabs");
        if (!string.IsNullOrEmpty(prefabs.InHandPrefab)) ExpectIn(AssetResourcesManager.Paths, prefabs.InHandPrefab, at + ".hand_weapon_prefabs.in_hand_prefab", "Paths.json prefabs");
    }

    /// <summary>
    /// An empty name means that the weapon has no such sound and is not a problem.
    /// </summary>
    private void ExpectSound(string sound, string at)
    {
        if (sound.Length > 0) ExpectIn(AssetResourcesManager.Sounds, sound, at, "Paths.json sounds");
    }

    /// <summary>
    /// An item can go by several names and any of them counts. Each call searches the whole item
    /// list, which is fast enough for a test.
    /// </summary>
    private void ExpectItem(string name, string at) => Expect(items.AllItems.Exists(item => item.Names.Contains(name)), at, $"names no item \"{name}\"");

    /// <summary>
    /// Only the keys matter, so T lets tables of any value type be passed; where is the text that
    /// names the table in the message.
    /// </summary>
    private void ExpectIn<T>(IReadOnlyDictionary<string, T> names, string name, string at, string where) =>
        Expect(names.ContainsKey(name), at, $"\"{name}\" is not in {where}");

    /// <summary>
    /// The single place where problems are recorded. The condition is what should hold, so false
    /// adds a line and true does nothing.
    /// </summary>
    private void Expect(bool condition, string at, string problem)
    {
        if (!condition) problems.Add($"{at}: {problem}");
    }
}
