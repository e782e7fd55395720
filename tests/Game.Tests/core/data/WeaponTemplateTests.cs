/*
 * Checks how fire and melee weapon templates are built from JSON nodes and how weapon texts become
 * enum values. An entry without its data block leaves the template unset with zero values, while a
 * block that is present has its gaps filled with defaults. Templates are constructed directly, so
 * no weapon table is needed, but their ammo is looked up in the item catalogue, for which the
 * constructor opens an archive with one ammo item.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Core.Data;

public sealed class WeaponTemplateTests : GameDataTest
{
    /// <summary>
    /// Runs after the base constructor, whose reset would otherwise close this archive again.
    /// </summary>
    public WeaponTemplateTests() => TestArchive.Open(("Items.json", """{"g":{"ammo":{"names":["pistol_ammo"]}}}"""));

    [Fact]
    public void FireEntryWithoutData_IsUnset_WithZeroTimesAndThePistolCategory_ButHandTemplatesRead()
    {
        var template = new FireWeaponTemplate("pistol", JsonNode.Parse("""{"hand_weapon_prefabs":{"in_hand_prefab":"pistol_in_hand"}}"""));

        Assert.False(template.IsSet);
        Assert.Equal(0f, template.ShotEventTime);
        Assert.Equal(0f, template.ShotActionTime);
        // None has the number 3, so a category left at its zero value does not read as None. An
        // unset template therefore says Pistol, and IsSet must be read first.
        Assert.Equal(WeaponCategory.Pistol, template.WeaponCategory);
        Assert.Equal("pistol_in_hand", template.HandPrefabs.InHandPrefab);
        // The prefab block is present but lacks this member, which gives an empty text. Where the
        // block itself is missing the prefab is null, so callers meet both.
        Assert.Equal(string.Empty, template.HandPrefabs.WorldPrefab);
    }

    [Fact]
    public void FireData_TakesItsDefaults()
    {
        var template = new FireWeaponTemplate("pistol", JsonNode.Parse("""{"fire_weapon_data":{"ammo":"pistol_ammo"}}"""));

        Assert.True(template.IsSet);
        Assert.Equal(0.25f, template.ShotEventTime);
        Assert.Equal(0.5f, template.ShotActionTime);
        Assert.Equal(50f, template.DefaultFieldOfView);
        Assert.Equal(1f, template.MaxConditionPoints);
        // With the data block present, a missing category gives None, not the Pistol of an unset
        // template.
        Assert.Equal(WeaponCategory.None, template.WeaponCategory);
        Assert.Equal("pistol_ammo", template.AmmoItem.GetName());
        Assert.False(template.HasManualAim);
        Assert.Null(new WeaponHandPrefabs(JsonNode.Parse("{}")).InHandPrefab);
    }

    [Theory]
    [InlineData("", WeaponCategory.None)]
    [InlineData("laser", WeaponCategory.None)]
    [InlineData("sniper_rifle", WeaponCategory.SniperRifle)]
    [InlineData("arrow_launcher", WeaponCategory.ArrowLauncher)]
    public void WeaponCategory_UnlistedTextsAreNone(string text, WeaponCategory expected)
    {
        Assert.Equal(expected, WeaponEnumTexts.ToWeaponCategory(text));
        Assert.Equal(3, (int)WeaponCategory.None);
    }

    /// <summary>
    /// The second row holds texts that are not recognised; each falls back by itself, "Auto" to
    /// Single and "plasma" to Bullet.
    /// </summary>
    [Theory]
    [InlineData("burst", FireType.Burst, "rocket", AmmoType.Rocket)]
    [InlineData("Auto", FireType.Single, "plasma", AmmoType.Bullet)]
    public void FireTypeAndAmmoType_FallBackToSingleAndBullet(string fireText, FireType fire, string ammoText, AmmoType ammo)
    {
        Assert.Equal(fire, WeaponEnumTexts.ToFireType(fireText));
        Assert.Equal(ammo, WeaponEnumTexts.ToAmmoType(ammoText));
    }

    [Fact]
    public void EmptyManualAimData_MeansManualAimAtFortyDegrees()
    {
        // The block turns manual aim on by being there, even when empty. Its first two values stay
        // at their defaults and the third becomes 40.
        var template = new FireWeaponTemplate("rifle", JsonNode.Parse("""{"fire_weapon_data":{"manual_aim_data":{}}}"""));

        Assert.True(template.HasManualAim);
        Assert.Equal(new ManualAimData(default, default, 40f), template.ManualAim);
    }

    [Fact]
    public void UpgradeLevels_AreKeyedByTheirLevel()
    {
        // Levels 0 and 2 leave a gap, which shows that the index is the "level" member and neither
        // the position nor the keys "a" and "b".
        var template = new FireWeaponTemplate("pistol", JsonNode.Parse("""
            {"fire_weapon_data":{"upgrade_levels":{"a":{"level":0,"shoot_range":50},"b":{"level":2,"attack_time":0.3}}}}
            """));

        Assert.Equal(50, template.UpgradeLevels[0].ShootRange);
        Assert.Equal(0.3f, template.UpgradeLevels[2].AttackTime);
    }

    [Fact]
    public void DuplicateUpgradeLevel_StopsTheLoadNamingFileAndKey()
    {
        var entry = JsonNode.Parse("""{"fire_weapon_data":{"upgrade_levels":{"a":{"level":1},"b":{"level":1}}}}""");

        // A repeated level throws, unlike an unknown ammo name, which is only logged. The
        // exception's key is the path to the second entry, starting with the template's name, and
        // the file is named although the node was parsed from a text here.
        var failure = Assert.Throws<GameDataLoadException>(() => new FireWeaponTemplate("pistol", entry));

        Assert.Equal("FireWeaponsData.json", failure.File);
        Assert.Equal("pistol.fire_weapon_data.upgrade_levels.b", failure.Key);
    }

    [Fact]
    public void UnknownAmmo_GivesTheNullItemWithAWarning_AndTheTemplateIsMade()
    {
        var template = new FireWeaponTemplate("pistol", JsonNode.Parse("""{"fire_weapon_data":{"ammo":"laser_cell"}}"""));

        Assert.True(template.IsSet);
        Assert.Same(NullItemBase.Instance, template.AmmoItem);
        Assert.True(Log.Contains(LogLevel.Warning, "Item not found : laser_cell"));
    }

    [Fact]
    public void MeleeHitEventTime_IsAlsoTheAttackSpeed_AndReachDefaultsToThree()
    {
        // Only the hit time is given. Attack speed repeats its 0.4, and the squared reach follows
        // from the default reach: 3 × 3 = 9.
        var template = new MeleeWeaponTemplate("knife", JsonNode.Parse("""{"melee_weapon_data":{"hit_event_time":0.4}}"""));

        Assert.Equal(0.4f, template.HitEventTime);
        Assert.Equal(0.4f, template.AttackSpeed);
        Assert.Equal(3f, template.AttackDistance);
        Assert.Equal(9f, template.SqrAttackDistance);
        Assert.Equal(1f, template.StoneMiningHitPoints);
    }

    [Fact]
    public void MeleeEntryWithoutData_KeepsZeroValues()
    {
        var template = new MeleeWeaponTemplate("fist", JsonNode.Parse("{}"));

        Assert.False(template.IsSet);
        // The default reach of 3 applies only when the data block is present; without it the reach
        // is 0.
        Assert.Equal(0f, template.AttackDistance);
        Assert.Equal(0f, template.MaxConditionPoints);
    }
}
