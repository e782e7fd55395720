/*
 * Turns machine, input and panel events into calls on the simulation, and the simulation's events
 * into screens, views and the saved best score. Init must load valid data before a game can start;
 * StartGame then takes payment, seeds the simulation, builds the level and sets IsRunning, which
 * lets Update tick. During a step the simulation calls back here for scores, lost lives, cleared
 * levels and the end of the game, so these handlers change its state while that step is still on
 * the stack. After FinishGame, BackToMenu resets the state for the next paid game.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>
/// One visit's game: connects the simulation with the machine (payment, best score, leaving) and with the
/// panel (screens, views). A paid game covers every level and life; leaving discards it.
/// </summary>
public sealed class BrickwaveGameController
{
    public const string DataKey = "brickwave";

    private readonly IBrickwaveMachine machine;
    private readonly Func<int> nextSeed;

    public BrickwaveGameController(IBrickwaveMachine machine, Func<int>? seedSource = null)
    {
        this.machine = machine;
        nextSeed = seedSource ?? DefaultSeed;
        Simulation = new BrickwaveGameSimulation(this);
    }

    public BrickwaveGameData? GameData { get; private set; }

    /// <summary>Why the table's entry cannot be played ("key: problem"), or none.</summary>
    public string? RefusedReason { get; private set; }

    public bool IsRunning { get; private set; }

    public BrickwaveScreens Screen { get; private set; } = BrickwaveScreens.MainMenuScreen;

    public BrickwaveGameSimulation Simulation { get; }

    public IBrickwaveGameView? View { get; set; }

    /// <summary>The seed of the game in play, so it can be replayed.</summary>
    public int Seed { get; private set; }

    public string MachineId => machine.MachineId;

    public void Init() => Init(GameDataModel.ArcadeMachines);

    public void Init(IReadOnlyDictionary<string, JsonNode> table)
    {
        LoadGameData(table);
        // Setup reads GameData back from this controller, so it can run only after a successful
        // load.
        if (GameData is not null) Simulation.Setup();
    }

    public void Shutdown()
    {
        IsRunning = false;
        if (GameData is not null) Simulation.Stop();
        View?.Close();
    }

    public void Update(float dt)
    {
        if (IsRunning) Simulation.Tick(dt);
    }

    /// <summary>The main menu's start button: a paid game from its first level, or the insert-cash notice.</summary>
    public void StartGame()
    {
        // Checked before payment, so a second press during a game, or one on a refused table
        // entry, costs nothing.
        if (IsRunning || GameData is null) return;
        if (!machine.TryPay(GameData.SessionPrice, true, out var payment))
        {
            View?.ShowNotification(BrickwaveNotifications.InsertCash);
            return;
        }
        Seed = nextSeed();
        // BeginGame renews the random source and counters only; score, level and speed were
        // already reset by Setup or BackToMenu.
        Simulation.BeginGame(Seed);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Brickwave game on \"{0}\": paid {1} ({2} dollars, {3} coins), level {4}",
            machine.MachineId, payment.Total, payment.Dollars, payment.Coins, Simulation.Level));
        ShowScreen(BrickwaveScreens.MainGameScreen);
        View?.ShowLevelPreview(Simulation.Level);
        BuildLevel();
        // Set last, because a step needs the bat that BuildLevel creates.
        IsRunning = true;
    }

    /// <summary>Enter: the shown screen's start button.</summary>
    public void PressStart()
    {
        if (Screen == BrickwaveScreens.MainMenuScreen) StartGame();
        else if (Screen == BrickwaveScreens.FinishGameScreen) BackToMenu();
    }

    public void BuildLevel()
    {
        Simulation.BuildLevel();
        // The simulation's level is already built here, so the game also runs without a panel.
        if (View is not { } view) return;
        view.OnLevelBuilt();
        view.BindPlayer(Simulation.Player!);
        view.BindBlocks(Simulation.Blocks.Blocks);
        view.BindBalls(Simulation.Balls.Balls);
    }

    public void OnLevelCleared()
    {
        // Levels count from 1: with three levels, clearing level 2 moves on to 3, and clearing
        // level 3 ends the game.
        if (Simulation.Level >= GameData!.Levels.Count)
        {
            FinishGame();
            return;
        }
        // Must run before BuildLevel, as it clears the old level's objects and puts the bat back
        // at its start position.
        Simulation.PrepareNextLevel();
        Simulation.Level++;
        BuildLevel();
        View?.ShowLevelPreview(Simulation.Level);
    }

    public void FinishGame()
    {
        // Stops Update from ticking before Clear drops the bat that a step needs.
        IsRunning = false;
        Log.Info($"Brickwave game over: score {Simulation.Score}, hi-score {machine.GetHiScore()}");
        Simulation.Clear();
        ShowScreen(BrickwaveScreens.FinishGameScreen);
    }

    public void BackToMenu()
    {
        Simulation.ResetForNewGame();
        ShowScreen(BrickwaveScreens.MainMenuScreen);
    }

    public void Exit() => machine.LeaveMachine();

    public void OnAction()
    {
        if (IsRunning) Simulation.OnAction();
    }

    /// <summary>
    /// A movement as a fraction of the field's width: what is still pending keeps its size but turns to the new
    /// direction, and the new movement adds to it.
    /// </summary>
    public void MovePlayer(float x)
    {
        if (GameData is null) return;
        float sign = x >= 0f ? 1f : -1f;
        // With a field 200 wide and -30 pending, x = 0.1 gives 30 + 20 = 50, and x = -0.1 gives
        // -30 - 20 = -50.
        Simulation.PendingPlayerMove = MathF.Abs(Simulation.PendingPlayerMove) * sign + GameData.GameField!.GameFieldBounds.Size.X * x;
    }

    public void OnScoreChanged()
    {
        int score = Simulation.Score;
        // The best score is stored as soon as it is beaten, so leaving in the middle of a game
        // keeps it.
        if (score > machine.GetHiScore()) machine.SetHiScore(score);
        View?.UpdateScore(score);
    }

    public void OnBlockBroken(in BrickwaveBlockHit hit, int total) =>
        Log.Info($"Brickwave block broken: {BrickwaveNames.NameOf(hit.Color)}, +{hit.Score}, score {total}");

    public void OnLifeLost()
    {
        // The simulation has already moved the bat back to its start position and cleared the
        // capsules when the new ball is made.
        var ball = Simulation.Balls.SpawnWaitingBall();
        View?.AddBall(ball);
    }

    public void OnBallSpawned(BrickwaveBall ball) => View?.AddBall(ball);

    public void OnBonusesSpawned(List<BrickwaveBonus> bonuses)
    {
        if (View is not { } view) return;
        for (int i = 0; i < bonuses.Count; i++) view.AddBonus(bonuses[i]);
    }

    public void OnBulletFired(BrickwaveBullet bullet) => View?.AddBullet(bullet);

    /// <summary>
    /// Level counts from 1 and the list from 0; valid only while data is loaded and Level is within
    /// 1 to Levels.Count.
    /// </summary>
    public BrickwaveLevelData GetCurrentLevelData() => GameData!.Levels[Simulation.Level - 1];

    public int GetHiScore() => machine.GetHiScore();

    public int GetPlayerCash() => machine.GetPlayerCash();

    public int GetSessionPrice() => GameData?.SessionPrice ?? 0;

    public int GetScore() => Simulation.Score;

    public int GetLives() => Simulation.Player?.Lives ?? 0;

    public void ApplyBonus(BrickwaveBonusType kind)
    {
        if (IsRunning) Simulation.Bonuses.Apply(kind);
    }

    private void LoadGameData(IReadOnlyDictionary<string, JsonNode> table)
    {
        GameData = BrickwaveGameDataCheck.Load(table, DataKey, out string key, out string problem);
        if (GameData is not null) return;
        // Kept for display as well as logged; GameData stays null, which makes StartGame and
        // MovePlayer return early.
        RefusedReason = $"{key}: {problem}";
        Log.Error(BrickwaveGameDataCheck.RefusedMessage(key, problem));
    }

    private void ShowScreen(BrickwaveScreens screen)
    {
        Screen = screen;
        View?.ShowScreen(screen);
    }

    private static int DefaultSeed() => GameRandom.Range(int.MinValue, int.MaxValue);
}
