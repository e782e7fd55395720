using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Stations.Showroom;
using Coastborne.Game.Stations.Showroom.Ui;
using Coastborne.Game.Tests.Inventory.Wallets;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Records;

namespace Coastborne.Game.Tests.Stations;

/// <summary>What the showroom pays for a used car, the colour choice of a car for sale, and a purchase that cannot come.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class ShowroomTests : IDisposable
{
    private readonly WalletRig wallets = new();

    public ShowroomTests() => SoftCurrencyWallet.Initialize(wallets.Soft()).SetAmount(5000, 0);

    public void Dispose()
    {
        SoftCurrencyWallet.ResetForTests();
        wallets.Dispose();
    }

    public static TheoryData<int, float?, (float, int)[], int> Offers => new()
    {
        { 1000, 0.5f, [], 775 },
        { 1000, 0.5f, [(1f, 20), (1f, 20), (1f, 20), (1f, 20)], 855 },
        { 1000, null, [], 900 },
        { 1000, 1f, [(0.5f, 45), (0.25f, 45)], 900 + 22 + 11 },
        { 0, 0f, [], 0 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void AUsedCarFetchesNineTenths_LessAQuarterForTheEngineWear_PlusItsTyres(int listPrice, float? engine, (float, int)[] tyres, int offer) =>
        Assert.Equal(offer, CarSellPrice.Offer(listPrice, engine, tyres));

    [Fact]
    public void TheColourButtons_ShowTheCarsSets_AndNoSetsLeavesNoneChosen()
    {
        var widget = ColourWidget(out var buttons);
        widget.SetCarForSale(Car("""{ "body_colors": [ { "set_id": 4, "color": "#ff0000" }, { "set_id": 7, "color": "#0000ff" } ] }"""));
        Assert.Equal(4, widget.SelectedColorSetId);
        Assert.Equal([true, true, false], buttons.Select(b => b.ActiveSelf));
        widget.Select(1);
        Assert.Equal(7, widget.SelectedColorSetId);
        Assert.Equal(1f, widget._colorButtons[0].Icon.Color.R, 3);

        widget.SetCarForSale(Car("{}"));
        Assert.Equal(UiSelectCarBodyColorWidget.NoColorSet, widget.SelectedColorSetId);
        Assert.All(buttons, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void ACarThatCannotCome_IsRefusedBeforeAnythingIsPaid()
    {
        var point = ForSale(new Dictionary<string, CarForSaleData> { ["coupe"] = Car("""{ "entity_name": "no_such_car", "price": 2400 }""") });
        Assert.Equal(BuyCarResult.CarUnavailable, point.BuyCar(0));
        Assert.Equal(5000, SoftCurrencyWallet.Instance.GetAmount());
    }

    [Fact]
    public void TheSellPoint_WithNoCarInItsZone_OffersNothingAndSellsNothing()
    {
        var root = new SceneObject("car_sell_point");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "car_sell_point";
        root.AddComponent<CarShowroomBuyPointDataComponent>();
        root.AddComponent<CarShowroomBuyPointLogicComponent>();
        Restore(entity);
        var point = entity.GetLogicComponent<CarShowroomBuyPointLogicComponent>()!;
        Assert.Equal(0, point.GetCarSellPrice());
        Assert.False(point.SellCar());
        Assert.Equal(5000, SoftCurrencyWallet.Instance.GetAmount());
    }

    private static CarForSaleData Car(string json) => new("coupe", Coastborne.Game.Core.Json.JsonNode.Parse(json));

    private static CarShowroomSellPointLogicComponent ForSale(IReadOnlyDictionary<string, CarForSaleData> cars)
    {
        var root = new SceneObject("car_for_sale");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "car_for_sale";
        var data = root.AddComponent<CarShowroomSellPointDataComponent>();
        data.SellCarTemplateName = "coupe";
        data.SpawnPoint = new SceneObject("Spot", root).Transform;
        var logic = root.AddComponent<CarShowroomSellPointLogicComponent>();
        logic.CarsForSale = cars;
        Restore(entity);
        return logic;
    }

    private static UiSelectCarBodyColorWidget ColourWidget(out List<SceneObject> buttons)
    {
        var root = new SceneObject("Colours");
        var widget = root.AddComponent<UiSelectCarBodyColorWidget>();
        widget.Root = root;
        buttons = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var button = new SceneObject("ColorButton" + i, root);
            widget._colorButtons.Add((button, new SceneObject("Bg", button).AddComponent<UiSprite>(), new SceneObject("Icon", button).AddComponent<UiSprite>()));
            buttons.Add(button);
        }
        return widget;
    }

    private static void Restore(EntityController entity)
    {
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
    }
}
