/*
 * Checks colours in two places: on slot views built from the registered templates, and in the
 * static blend of the wear line. The constructor loads the scheme table, chooses ocean and
 * registers the templates before a view is built, so the views and the expected values draw on the
 * same current scheme.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Items;

/// <summary>Slot backgrounds take the colour scheme's slot colours, and the wear line blends from red to cyan.</summary>
public sealed class SlotColourTests : HudTest
{
    /// <summary>
    /// Three of the keys have only a default colour while ocean is the scheme in use, so the tests
    /// also ask for keys that ocean leaves out.
    /// </summary>
    public const string Schemes = """
        {"color_schemes":{"names_list":["default","ocean"],"localized_names_list":["scheme-default","scheme-ocean"],"items":{
          "item_holder_unselected":{"default":"#102030ff","ocean":"#203040ff"},
          "item_holder_selected":{"default":"#f0a830ff","ocean":"#35c2c9ff"},
          "item_holder_slot_inactive":{"default":"#1a222bff"},
          "item_holder_slot_requirement_icon":{"default":"#ffffff59"},
          "quickslot_unselected":{"default":"#2b3743d9"},
          "quickslot_selected":{"default":"#ffcc00ff","ocean":"#00ccffff"}}}}
        """;

    public SlotColourTests()
    {
        ColorSchemeManager.Load(JsonNode.Parse(Schemes));
        ColorSchemeManager.SetScheme("ocean");
        InventoryScreenTemplates.RegisterAll();
    }

    [Theory]
    [InlineData(InventorySlotsPanel.SlotTemplate, "item_holder_unselected", "item_holder_selected")]
    [InlineData(QuickSlotsWidget.SlotTemplate, "quickslot_unselected", "quickslot_selected")]
    public void ASlotsBackground_TakesItsColoursFromTheCurrentScheme(string template, string normalKey, string selectedKey)
    {
        var parent = new Engine.Scene.SceneObject("Parent").AddComponent<InventorySlotsPanel>();
        var view = UiTemplates.InstantiateView<ItemHolderSlotViewController>(template, parent.SceneObject)!;
        view.Init(parent);

        var background = view.SelectableView!;
        // The expected values come from the scheme manager too, so this pins which key feeds which
        // state and not the colour values themselves.
        Assert.Equal(ColorSchemeManager.GetColor(normalKey), background.Normal);
        Assert.Equal(ColorSchemeManager.GetColor(selectedKey), background.Selected);
        Assert.Equal(ColorSchemeManager.GetColor("item_holder_slot_inactive"), background.Inactive);
        // If both keys gave the same colour, a view that mixed them up would still pass the checks
        // above.
        Assert.NotEqual(ColorSchemeManager.GetColor(normalKey), ColorSchemeManager.GetColor(selectedKey));
    }

    /// <summary>
    /// The middle row is the average of the two ends, as in a linear blend: red (1 + 0.34) / 2 =
    /// 0.67, green (0.45 + 0.85) / 2 = 0.65, blue (0.38 + 0.97) / 2 = 0.675.
    /// </summary>
    public static TheoryData<float, Color> Wear => new()
    {
        { 0f, new Color(1f, 0.45f, 0.38f, 1f) },
        { 0.5f, new Color(0.67f, 0.65f, 0.675f, 1f) },
        { 1f, new Color(0.34f, 0.85f, 0.97f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Wear))]
    public void TheWearLine_BlendsFromRedWhenWornOutToCyanWhenNew(float condition, Color expected)
    {
        var colour = UiItemHolderView.ConditionColor(condition);

        Assert.Equal(expected.R, colour.R, 3);
        Assert.Equal(expected.G, colour.G, 3);
        Assert.Equal(expected.B, colour.B, 3);
        Assert.Equal(expected.A, colour.A, 3);
    }
}
