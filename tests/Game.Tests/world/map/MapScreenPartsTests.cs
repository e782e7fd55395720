/*
 * Covers two parts behind the map screen: the conversion of a tapped pixel into a pop-up position,
 * and the list of goods a shop building offers per rack. The shop test builds racks as scene
 * objects with Offer components below them and checks that the list is read once and then kept.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.World.Map;

public sealed class MapScreenPartsTests : WorldEngineTest
{
    /// <summary>
    /// The canvas is 1.5 times the screen, its origin is the centre and its y axis points up. Tap
    /// (320, 540) gives x = (320 - 640) * 1.5 = -480 and y = (360 - 540) * 1.5 = -270.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 0f, 0f)]
    [InlineData(1280f, 0f, 960f, 540f)]
    [InlineData(320f, 540f, -480f, -270f)]
    public void ThePopUpStandsWhereTheMapWasTapped(float tapX, float tapY, float x, float y) =>
        Assert.Equal(new Vector2(x, y), UiMarkerPopUp.PositionFor(new Vector2(tapX, tapY), new Vector2(1280f, 720f), new Vector2(1920f, 1080f)));

    [Fact]
    public void AShopBuildingListsWhatEachRackOffers_ReadOnce()
    {
        var obj = new SceneObject("Shop");
        var entity = obj.AddComponent<EntityController>();
        var shop = obj.AddComponent<GlobalMapEntityShopBuildingLogicComponent>();
        shop.Init(entity);
        var tools = Rack(obj, "Tools", "axe", "saw");
        Rack(obj, "Food", "apple");
        shop.ShopRacksRoots.Add(tools);
        // Child 0 is Tools and child 1 is Food, in order of creation.
        shop.ShopRacksRoots.Add(obj.Transform.GetChild(1).SceneObject);

        var offers = shop.OffersPerRack();
        // Added after the first read, so a list that followed the scene would show "hammer" in the
        // comparison below.
        new SceneObject("Late", tools).AddComponent<Offer>().OfferedItem = "hammer";

        Assert.Equal([["axe", "saw"], ["apple"]], offers.Select(r => r.Cast<string>().ToArray()).ToArray());
        Assert.Same(offers, shop.OffersPerRack());
    }

    private static SceneObject Rack(SceneObject parent, string name, params string[] items)
    {
        var rack = new SceneObject(name, parent);
        foreach (var item in items) new SceneObject(item, rack).AddComponent<Offer>().OfferedItem = item;
        return rack;
    }

    private sealed class Offer : Component, IShopRackOffer
    {
        public object? OfferedItem { get; set; }
    }
}
