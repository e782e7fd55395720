/*
 * Builds the preview figure from its template, dresses it through HumanCharacterVisualsController
 * and reads back which scene objects are active. The constructor opens a small item table,
 * restores an appearance with one beard and one hairstyle, and only then initialises the preview,
 * so a test starts from an undressed figure. Parts are looked up by scene object name, so renaming
 * one in the template breaks these tests. The camera test stands apart: it passes an aspect ratio
 * to a static method and doesn't use the figure.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Player;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Items;

/// <summary>The built figure of the inventory screen dressed by items of a small table.</summary>
public sealed class CharacterPreviewTests : GameDataTest
{
    /// <summary>
    /// Only the shirt has a color, which the tint test reads back. The kilt's view_type has no
    /// garment on the figure, which is why Dress returns false for it.
    /// </summary>
    private const string ItemsJson = """
        {
          "clothing": {
            "shirt": { "names": ["shirt"], "item_category": "clothing", "clothing_properties": { "view_type": "shirt", "wear_point": "body", "color": "#FF0000" } },
            "swat_vest": { "names": ["swat_vest"], "item_category": "clothing", "clothing_properties": { "view_type": "swat_vest", "wear_point": "body" } },
            "cap": { "names": ["cap"], "item_category": "clothing", "clothing_properties": { "view_type": "hat", "wear_point": "head" } },
            "kilt": { "names": ["kilt"], "item_category": "clothing", "clothing_properties": { "view_type": "kilt", "wear_point": "legs" } },
            "small_backpack": { "names": ["small_backpack"], "item_category": "backpack", "inventory_expand_properties": { "slots_amount": 4 } }
          }
        }
        """;

    private readonly HumanCharacterVisualsController preview;
    private readonly PlayerAppearance appearance = new();

    public CharacterPreviewTests()
    {
        TestArchive.Open(("Items.json", ItemsJson));
        appearance.Restore(Coastborne.Game.Core.Json.JsonNode.Parse("""{"player_name":"Ann","current_beard_type":"beard_2","current_hairstyle_type":"hairstyle_4"}"""));
        preview = CharacterPreviewTemplate.Build().GetComponent<HumanCharacterVisualsController>()!;
        // The appearance is handed over before InitPreview, and the tests expect its hairstyle_4
        // and beard_2 to show straight afterwards.
        preview.Appearance = appearance;
        preview.InitPreview();
    }

    private static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);

    // Hair, beards and hats sit on the head's bone.
    private bool Shown(string name)
    {
        // A name found neither under Figure nor under HeadBone throws instead of giving false, so
        // a misspelt part can't slip through an Assert.False.
        var figure = preview.SceneObject.Transform.Find("Figure")!;
        return (figure.Find(name) ?? figure.Find("HeadBone")!.Find(name))!.SceneObject.ActiveSelf;
    }

    [Fact]
    public void AHat_HidesTheHairstyle_TakingItOff_ShowsTheAppearancesAgain_AndTheBeardStays()
    {
        Assert.True(Shown("hairstyle_4") && Shown("beard_2"));
        Assert.False(Shown("hairstyle_1") || Shown("beard_4"));

        preview.ShowEquippedItem(Item("cap"));
        Assert.True(Shown("Garment_hat"));
        Assert.False(Shown("hairstyle_4"));
        Assert.True(Shown("beard_2"));

        // Clothing comes off by wear point, not by item; head is where the cap's table entry puts
        // it.
        preview.RemoveClothing(WearPoint.Head);
        Assert.False(Shown("Garment_hat"));
        Assert.True(Shown("hairstyle_4") && Shown("beard_2"));
    }

    [Fact]
    public void AGarment_HidesTheBodyPartUnderIt_IsTinted_AndOneWithoutAModelChangesNothing()
    {
        preview.ShowEquippedItem(Item("shirt"));
        Assert.True(Shown("Garment_shirt"));
        // Index 1 is the body part the shirt covers: hidden here, and visible again once
        // WearPoint.Body is cleared.
        Assert.False(preview.IsBodyPartVisible(1));
        var tint = preview.SceneObject.Transform.Find("Figure")!.Find("Garment_shirt")!.SceneObject.GetComponent<MeshRenderer>()!.Material.Color;
        Assert.Equal((1f, 0f, 0f), (tint.R, tint.G, tint.B));

        Assert.False(preview.Dress(Item("kilt")));
        Assert.True(preview.IsBodyPartVisible(2));

        preview.RemoveClothing(WearPoint.Body);
        Assert.True(preview.IsBodyPartVisible(1));
    }

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("small_backpack", null, true, false)]
    [InlineData("small_backpack", "shirt", true, false)]
    [InlineData("small_backpack", "swat_vest", false, true)]
    public void TheStraps_FollowTheBackpackAndTheVest(string? backpack, string? body, bool strap1, bool strap2)
    {
        // The garment goes on before the backpack, so the vest is already worn when the straps are
        // chosen. With the vest Straps2 replaces Straps1; a plain shirt makes no difference.
        if (body is not null) preview.ShowEquippedItem(Item(body));
        if (backpack is not null) preview.ShowEquippedItem(Item(backpack));
        Assert.Equal((strap1, strap2), (Shown("Straps1"), Shown("Straps2")));
        Assert.Equal(backpack is not null, Shown("Backpack_small_backpack"));
        preview.HideBackpack();
        Assert.False(Shown("Straps1") || Shown("Straps2") || Shown("Backpack_small_backpack"));
    }

    /// <summary>
    /// The position has two steps here, not a sliding scale: 16:9 and 21:9 share one, 4:3 and 5:4
    /// the other, with z going from 6.11 to 7.92.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, -0.02f, 1.89f, 6.11f)]
    [InlineData(21f / 9f, -0.02f, 1.89f, 6.11f)]
    [InlineData(4f / 3f, 0.55f, 2.33f, 7.92f)]
    [InlineData(5f / 4f, 0.55f, 2.33f, 7.92f)]
    public void TheCamera_SitsFurtherBackOnNarrowerScreens(float aspect, float x, float y, float z)
    {
        var at = HumanCharacterVisualsController.CameraPositionFor(aspect);
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
        Assert.Equal(z, at.Z, 3);
    }
}
