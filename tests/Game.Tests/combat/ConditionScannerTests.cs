/*
 * Checks the text and colour a condition scanner gives for an object, first through the static
 * ReadingOf and then on the screen of a scanner held by a spawned player. The ReadingOf tests need
 * only a bare scene object, with FixedHealth supplying chosen health numbers. The test in the
 * hands also loads item data and model paths into static stores, which it must clear again before
 * it ends.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Tools;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Combat;

public sealed class ConditionScannerTests : PlayerEngineTest
{
    /// <summary>
    /// The reading is health divided by maximum: 45.6 of 100 is 45.6 percent and shows as 46%, so
    /// cutting off the fraction would fail here. Zero health still gives a cyan number, not the
    /// dashes.
    /// </summary>
    [Theory]
    [InlineData(45.6f, 100f, "46%")]
    [InlineData(300f, 300f, "100%")]
    [InlineData(0f, 300f, "0%")]
    public void AHitable_ReadsItsHealthShare_RoundedToAWholePercent_InCyan(float health, float max, string shown)
    {
        var target = new SceneObject("Target");
        var hitable = target.AddComponent<FixedHealth>();
        hitable.Health = health;
        hitable.Max = max;

        var (text, color) = ConditionScannerController.ReadingOf(target);

        Assert.Equal(shown, text);
        Assert.Equal(ConditionScannerController.ReadingColor, color);
    }

    [Fact]
    public void NothingInReach_OrAThingWithNeitherHealthNorWear_ReadsDashesInWhite()
    {
        Assert.Equal((ConditionScannerController.NoReading, Color.White), ConditionScannerController.ReadingOf(null));
        Assert.Equal((ConditionScannerController.NoReading, Color.White), ConditionScannerController.ReadingOf(new SceneObject("Rock")));
    }

    /// <summary>The tool rig is still switched off when the scanner is made in it: its screen must be found all the same.</summary>
    [Fact]
    public void InTheHands_TheScannersScreenShowsTheReadingOfWhatIsAhead()
    {
        // The item_prefab name in this table must match the key put into
        // AssetResourcesManager.Paths below, since that key leads to the scanner's model.
        TestArchive.Open(("Items.json", """
            { "tools": { "condition_scanner": { "names": ["condition_scanner"], "item_category": "condition_scan_item",
              "player_use_item_category": "special_tool", "prefabs_properties": { "item_prefab": "condition_scanner_in_hand" } } } }
            """));
        try
        {
            RangedItemModels.Register();
            AssetResourcesManager.Paths["condition_scanner_in_hand"] = RangedItemModels.ScannerPath;
            var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
            var holder = new ItemHolder(ItemCatalog.Instance.GetItem("condition_scanner"));
            holder.SetAmount(1);
            var hands = ((PlayerViewEquipmentComponent)player.Equipment!).HandsViews!.GetHandsController<ElectricItemToolHandsController>()!;
            var scanner = new ConditionScannerController(player);

            scanner.Setup(holder, hands);
            scanner.Activate();
            // One tick is enough to fill the screen. No target was placed, so the text expected is
            // the one for no reading.
            scanner.Tick(FrameTime);

            Assert.NotNull(scanner.View);
            Assert.Equal(ConditionScannerController.NoReading, scanner.View!._textOutput!.Text);
        }
        finally
        {
            // These stores are static, so they are reset in the finally block; a failed assertion
            // would otherwise leave the scanner's data to later tests.
            GameDataArchive.ResetForTests();
            ItemCatalog.ResetForTests();
            GameDataModel.ResetForTests();
            AssetResourcesManager.ResetForTests();
        }
    }

    private sealed class FixedHealth : Component, IHitable
    {
        public float Health { get; set; }

        public float Max { get; set; }

        public void OnHit(HitMessage message)
        {
        }

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Stone;

        public float GetMaxHealth() => Max;

        public float GetHealth() => Health;

        public bool NeedShowDamage() => false;

        public bool IsAlive() => Health > 0f;
    }
}
