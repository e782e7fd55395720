using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Arcade.Machine;

/// <summary>A new game lays a few coins on the hut machine's tray, so a first visit can pay a game at once.</summary>
public sealed class ArcadeMachinesLevelLogic : LevelLogicPreplacedController
{
    public const int LaidCoins = 5;

    public List<EntityController> Machines { get; } = new();

    /// <summary>The machine whose tray gets the coins.</summary>
    public EntityController? CoinMachine { get; set; }

    public Func<bool> IsNewGame { get; set; } = static () => LevelManager.Instance is { SceneHadSave: false };

    protected override void OnLevelStart()
    {
        if (!IsNewGame() || CoinMachine?.GetDataComponent<BrickwaveArcadeMachineDataComponent>()?.TrayPoint is not { } tray) return;
        // A level whose item table stands in for the game's (a test's) may lack the coin.
        if (!ItemCatalog.Instance.TryGetItem(SoftCurrencyItems.SoftCoinName, out var coin)) return;
        WorldItemsSpawnController.CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(coin, LaidCoins), tray.Position, tray.EulerAnglesWorld, savable: true);
        Log.Info($"Arcade machine \"{CoinMachine.UniqueId}\": {LaidCoins} {SoftCurrencyItems.SoftCoinName} on the tray");
    }
}
