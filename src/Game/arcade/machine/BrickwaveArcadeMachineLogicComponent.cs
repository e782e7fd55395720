using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Arcade.Ui;
using Coastborne.Game.Arcade.Views;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Trade;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Input;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Arcade.Machine;

/// <summary>
/// An arcade cabinet: the player gets in as into a car, a cash item pays a game of Brickwave on the panel and
/// the cabinet's screen, and the machine keeps its best score in the world save.
/// </summary>
public sealed class BrickwaveArcadeMachineLogicComponent : EntityLogicComponent, IPlayerControlUnit, IEntityUpdatable, IBrickwaveMachine
{
    public const string GameControllerParameter = BrickwaveMainGamePanel.GameControllerParameter;
    public const string PaymentShortMessage = "Error in removing SC from PI";

    /// <summary>Bat speed from A/D, the arrows or the stick: fields per second at full tilt.</summary>
    public const float AxisSpeed = 1.2f;

    private BrickwaveArcadeMachineDataComponent? data;

    /// <summary>The player's view to enter and leave; the level's player unless a test gives one.</summary>
    public Func<PlayerViewController?> PlayerView { get; set; } = static () => WorldPlayer.View;

    /// <summary>The input service the machine's receiver is set on while played.</summary>
    public Func<InputManager?> Input { get; set; } = static () => InputManager.Current;

    /// <summary>Opens the machine's panel; the display manager's unless a test gives another.</summary>
    public Func<UiParams, object?> OpenPanel { get; set; } = static parameters => DisplayManager.Instance?.ShowPanel(BrickwaveMainGamePanel.TemplateName, parameters);

    public BrickwaveArcadeMachineDataComponent Data => data ?? throw new InvalidOperationException($"Arcade machine {MachineId} has no {nameof(BrickwaveArcadeMachineDataComponent)}");

    public string MachineId => Owner is { IsPreplaced: true } entity ? entity.UniqueId : Owner?.Name ?? Name;

    public bool IsPlayerCar => false;

    public float CurrentSpeed => 0f;

    public override void OnInit() => data = Owner!.GetDataComponent<BrickwaveArcadeMachineDataComponent>();

    public override void OnRestore()
    {
        Data.PlayerInventory = WorldPlayer.Inventory;
        Owner!.RegisterForSave();
        Data.CoinItem = Item(SoftCurrencyItems.SoftCoinName);
        Data.DollarItem = Item(SoftCurrencyItems.SoftDollarName);
        Log.Info($"Arcade machine \"{MachineId}\": hi-score {Data.HiScore}");
        ShowIdlePicture();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) RequestControl();
    }

    public override void OnDestroy()
    {
        if (data?.Stage is { } stage && !stage.IsDestroyed) stage.SceneObject.Destroy();
    }

    public void RequestControl() => PlayerView()?.EnterControlUnit(this);

    public void Update(float deltaTime)
    {
        if (Data.BrickwaveGameController is not { } controller) return;
        // The keys and the stick steer like a steady drag: a fraction of the field per frame.
        float axis = Data.BrickwaveInputManager?.Axis ?? 0f;
        if (axis != 0f) controller.MovePlayer(axis * AxisSpeed * deltaTime);
        controller.Update(deltaTime);
    }

    public void TakeControl()
    {
        Data.PlayerInventory ??= WorldPlayer.Inventory;
        var input = new BrickwaveInputManager(this);
        Data.BrickwaveInputManager = input;
        var controller = new BrickwaveGameController(this);
        Data.BrickwaveGameController = controller;
        if (Input() is { } service) input.Subscribe(service);
        controller.Init();
        var stage = EnsureStage();
        stage.Bind(controller);
        stage.SetLive(true);
        var parameters = UiParams.With(GameControllerParameter, controller);
        parameters[BrickwaveMainGamePanel.StageParameter] = stage;
        var panel = OpenPanel(parameters);
        controller.View = panel as IBrickwaveGameView;
        Owner!.AddUpdatable(this);
        Log.Info($"Arcade machine \"{MachineId}\": player in");
    }

    public void ReleaseControl()
    {
        Owner!.RemoveUpdatable(this);
        if (Data.BrickwaveInputManager is not null && Input() is { } service) BrickwaveInputManager.Unsubscribe(service);
        Data.BrickwaveInputManager = null;
        // The camera stops first, so the screen keeps the last picture of the game.
        Data.Stage?.SetLive(false);
        Data.BrickwaveGameController?.Shutdown();
        Data.Stage?.Unbind();
        Data.BrickwaveGameController = null;
        Owner.RegisterForSave();
        Log.Info($"Arcade machine \"{MachineId}\": player out, hi-score {Data.HiScore}");
    }

    public void DisableControl()
    {
        if (Data.BrickwaveInputManager is not null && Input() is { } service) BrickwaveInputManager.Unsubscribe(service);
    }

    public void EnableControl()
    {
        if (Data.BrickwaveInputManager is { } input && Input() is { } service) input.Subscribe(service);
    }

    public void ShowControlViews()
    {
    }

    public void HideControlViews()
    {
    }

    public Vector3 GetViewEulerAngles() => Owner!.Transform.EulerAnglesWorld;

    public Transform GetControlPoint() => Data.ControlPoint ?? Owner!.Transform;

    public IReadOnlyList<Transform> GetExitPoints() => Data.ExitPoints;

    public IReadOnlyList<Transform> GetAttackPoints() => Data.AttackPoints;

    public void SetReentryReady(bool ready)
    {
    }

    /// <summary>Leaves by force: with no free exit the player stands 2 m above the control point.</summary>
    public void LeaveMachine()
    {
        if (PlayerView() is { } view && ReferenceEquals(view.CurrentControlUnit, this)) view.ExitControlUnit(this, force: true);
    }

    /// <summary>
    /// One item unit pays one unit of the price, dollars before coins. Nothing is taken unless all of it can be:
    /// a removal that falls short puts back what it took and fails.
    /// </summary>
    public bool TryPay(int price, bool payWithItems, out ArcadePayment payment)
    {
        payment = default;
        if (price <= 0) return true;
        if (!payWithItems) return SoftCurrencyWallet.Instance.TrySpend(price);
        if (Data.PlayerInventory is not { } inventory || Data.CoinItem is not { } coin || Data.DollarItem is not { } dollar) return false;
        int coins = InventoryOperations.CountItem(inventory, coin);
        int dollars = InventoryOperations.CountItem(inventory, dollar);
        if (coins + dollars < price) return false;
        int fromDollars = Math.Min(dollars, price);
        int dollarsLeft = fromDollars > 0 ? InventoryOperations.RemoveUpTo(inventory, dollar, fromDollars) : 0;
        int fromCoins = price - (fromDollars - dollarsLeft);
        int coinsLeft = fromCoins > 0 ? InventoryOperations.RemoveUpTo(inventory, coin, fromCoins) : 0;
        if (dollarsLeft == 0 && coinsLeft == 0)
        {
            payment = new ArcadePayment(fromDollars, fromCoins);
            return true;
        }
        Log.Error(PaymentShortMessage);
        InventoryOperations.AddItem(inventory, dollar, fromDollars - dollarsLeft);
        InventoryOperations.AddItem(inventory, coin, fromCoins - coinsLeft);
        return false;
    }

    public int GetPlayerCash()
    {
        if (Data.PlayerInventory is not { } inventory) return 0;
        return (Data.CoinItem is { } coin ? InventoryOperations.CountItem(inventory, coin) : 0)
            + (Data.DollarItem is { } dollar ? InventoryOperations.CountItem(inventory, dollar) : 0);
    }

    public int GetHiScore() => Data.HiScore;

    public void SetHiScore(int score) => Data.HiScore = score;

    public void PressAction() => Data.BrickwaveGameController?.OnAction();

    public void PressExit() => Data.BrickwaveGameController?.Exit();

    public void PressStart() => Data.BrickwaveGameController?.PressStart();

    public void ApplyBonus(BrickwaveBonusType kind) => Data.BrickwaveGameController?.ApplyBonus(kind);

    public bool IsGameRunning() => Data.BrickwaveGameController is { IsRunning: true };

    /// <summary>A machine never played shows level 1's blocks, drawn once; afterwards the last picture stays.</summary>
    private void ShowIdlePicture() =>
        EnsureStage().ShowIdle(BrickwaveGameDataCheck.Load(GameDataModel.ArcadeMachines, BrickwaveGameController.DataKey, out _, out _));

    private BrickwaveStage EnsureStage()
    {
        if (Data.Stage is { IsDestroyed: false } stage) return stage;
        stage = BrickwaveStage.Create(MachineId, Owner!.Transform.Position, Owner.Transform.Rotation);
        Data.Stage = stage;
        if (Data.Screen is { } screen) stage.ShowOn(screen);
        return stage;
    }

    private static ItemBase? Item(string name) => ItemCatalog.Instance.TryGetItem(name, out var item) ? item : null;
}
