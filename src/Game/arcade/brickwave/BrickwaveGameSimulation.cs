/*
 * Advances the game in fixed steps that Tick cuts from frame time. Setup must come first, then
 * BeginGame and BuildLevel, since a step needs both the data and a bat. Each step moves the bat,
 * computes the next positions of balls, capsules and bullets, has the detector record their
 * contacts, and only then damages blocks, resolves movement, scores and checks for an end. Events
 * go out through the controller, which may call back in to build the next level or clear the game
 * before the step returns; the stop flag tells Tick to abandon the steps that remain.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>
/// The brick-breaker itself, in whole fixed steps: the bat, the balls, the blocks, the capsules and the laser,
/// lives, levels and score. Plain objects without scene or engine calls; its random source is seeded per game,
/// so a game's seed and the calls between its steps replay it exactly.
/// </summary>
public sealed class BrickwaveGameSimulation
{
    /// <summary>A hitch longer than this is not made up: at most this much frame time enters the step loop.</summary>
    public const float MaxFrameTime = 0.25f;

    private readonly BrickwaveGameController controller;
    private BrickwaveGameData? data;
    private float fieldWidth;
    private float fieldHeight;
    private float step;
    /// <summary>
    /// Raised when a level or game ends inside a step, and read by Tick once that step returns.
    /// </summary>
    private bool stop;
    /// <summary>
    /// Frame time received but not yet spent on whole steps.
    /// </summary>
    private float accumulator;
    private Vector3 playerStartPosition;

    public BrickwaveGameSimulation(BrickwaveGameController controller)
    {
        this.controller = controller;
        Detector = new BrickwaveCollisionDetector();
        Balls = new BrickwaveBallsController(this);
        Bonuses = new BrickwaveBonusController(this);
        Blocks = new BrickwaveBlocksController();
        Laser = new BrickwaveLaser();
    }

    public BrickwavePlayer? Player { get; private set; }

    public BrickwaveBallsController Balls { get; }

    public BrickwaveBlocksController Blocks { get; }

    public BrickwaveBonusController Bonuses { get; }

    public BrickwaveCollisionDetector Detector { get; }

    public BrickwaveLaser Laser { get; }

    public Random Random { get; private set; } = new(0);

    public int Level { get; set; }

    public float BallSpeed { get; set; }

    public bool CatchMode { get; set; }

    public bool LaserMode { get; private set; }

    public float PlayerSizeFactor { get; private set; }

    public int Score { get; private set; }

    public float PendingPlayerMove { get; set; }

    /// <summary>Whole steps run since the game began: the clock of a recorded game.</summary>
    public long StepCount { get; private set; }

    public float Accumulator => accumulator;

    public float StepTime => step;

    public void Setup()
    {
        data = controller.GameData!;
        step = data.UpdateStepTime;
        var field = data.GameField!.GameFieldBounds;
        fieldWidth = field.Size.X;
        fieldHeight = field.Size.Y;
        // Reads data, so it has to follow the assignment above.
        ResetState();
        Bonuses.Setup(data);
        Balls.Setup(data.GameField, data.Ball!);
        Detector.Setup(data.GameField);
        Laser.Setup(data.Bullet!);
    }

    /// <summary>A new game's random source; the drop counter starts afresh from it.</summary>
    public void BeginGame(int seed)
    {
        // Replaced before ResetCounter, which would otherwise draw on the previous game's source
        // and break the replay.
        Random = new Random(seed);
        Bonuses.ResetCounter();
        Blocks.ContactsWarned = false;
        StepCount = 0;
    }

    public void ResetState()
    {
        Level = data!.FirstLevel;
        BallSpeed = data.Ball!.InitialBallSpeed;
        CatchMode = false;
        LaserMode = false;
        stop = false;
        PlayerSizeFactor = 1f;
        Score = 0;
        accumulator = 0f;
        PendingPlayerMove = 0f;
        var field = data.GameField!;
        var bounds = field.GameFieldBounds;
        // Puts the bat's lower edge one bat height above the dead line: with MinY 0, an offset of
        // 10 and a half height of 2, the centre is at 16 and the lower edge at 14.
        playerStartPosition = new Vector3(bounds.Center.X, bounds.MinY + field.BallsDeadLineYOffset + 3f * data.Player!.PlayerBounds.Extents.Y, bounds.Center.Z);
    }

    public void Tick(float dt)
    {
        accumulator += MathF.Min(dt, MaxFrameTime);
        if (accumulator < step) return;
        // With a step of 0.02 and 0.05 accumulated, two steps run and about 0.01 waits for the
        // next frame.
        int steps = (int)MathF.Floor(accumulator / step);
        for (int i = 0; i < steps; i++)
        {
            Step(step);
            accumulator -= step;
            if (!stop) continue;
            // The steps left over belonged to the ended level or game. After a game over the bat
            // is gone and another step would fail, and a new level starts with no time carried in.
            stop = false;
            accumulator = 0f;
            break;
        }
    }

    public void Step(float dt)
    {
        StepCount++;
        var player = Player!;
        // A property cannot be passed by ref, so the pending move goes through a local and is
        // written back.
        float pending = PendingPlayerMove;
        player.Move(ref pending);
        PendingPlayerMove = pending;
        // Follows the bat's move, so that the sweeps below test against the bat's new place.
        Balls.ComputeNextPositions(dt);
        Bonuses.ComputeNextPositions(dt);
        Laser.ComputeNextPositions(dt);
        Detector.Player = player;
        Detector.Blocks = Blocks.Blocks;
        Detector.SweepBalls(Balls.Balls);
        Detector.SweepBonuses(Bonuses.Bonuses);
        Detector.SweepBullets(Laser.Bullets);
        // Needs the records of all sweeps, and comes before Resolve, which moves or removes the
        // movers that made the hits.
        var hits = Blocks.CollectHits(Detector.SweptBalls, Detector.SweptBullets);
        Balls.Resolve();
        Bonuses.MoveFree();
        Laser.Resolve();
        // Must precede CheckEnd, which takes an empty ball list as a lost life.
        Balls.RemoveLost();
        Bonuses.ResolveContacts();
        // Scored before CheckEnd, so the blocks broken in the last step count in the final score.
        AddScore(hits);
        var spawned = Bonuses.SpawnFromHits(hits);
        if (spawned.Count > 0) controller.OnBonusesSpawned(spawned);
        // Stays last: it can drop the bat or replace the level's blocks, and nothing after it may
        // rely on the old ones.
        CheckEnd();
    }

    public void BuildLevel()
    {
        // An existing bat is kept, which carries its lives into the next level; a new one starts
        // with the initial lives.
        if (Player is null) CreatePlayer();
        if (Balls.Balls.Count == 0) Balls.SpawnWaitingBall();
        Blocks.Build(data!, Level);
    }

    public void PrepareNextLevel()
    {
        // The bat is moved and not dropped, unlike in Clear, so BuildLevel finds it again.
        Player!.SetPosition(playerStartPosition);
        Bonuses.ResetEffects();
        Balls.StopAll();
        RemoveLevelObjects();
    }

    /// <summary>The end of a game: the bat and every ball go too.</summary>
    public void Clear()
    {
        Bonuses.ResetEffects();
        DropPlayer();
        Balls.RemoveAll();
        RemoveLevelObjects();
    }

    /// <summary>Leaving the machine: whatever was in play is dropped.</summary>
    public void Stop()
    {
        stop = true;
        DropPlayer();
        Balls.RemoveAll();
        RemoveLevelObjects();
    }

    public void ResetForNewGame()
    {
        ResetState();
        Bonuses.ResetCounter();
    }

    public void OnAction()
    {
        // Waiting balls take the press first, so the laser cannot fire until none is waiting.
        if (Balls.WaitingBalls.Count > 0)
        {
            Balls.LaunchWaitingBalls();
            return;
        }
        if (!LaserMode || Player is not { } player) return;
        controller.OnBulletFired(Laser.Fire(player.GetGunPointA()));
        controller.OnBulletFired(Laser.Fire(player.GetGunPointB()));
    }

    public void SetPlayerSizeFactor(float factor)
    {
        if (Player is not { } player) return;
        // Resize returns the factor in force, so a refused request leaves the old value here.
        PlayerSizeFactor = player.Resize(factor, fieldWidth, fieldHeight);
    }

    public void LaserOn()
    {
        LaserMode = true;
        Player?.ShowGuns();
    }

    public void LaserOff()
    {
        LaserMode = false;
        Player?.HideGuns();
    }

    public void SpawnExtraBall(float angleDegrees)
    {
        // A null result means no ball was made, and nothing is announced.
        if (Balls.SpawnExtraBall(angleDegrees) is { } ball) controller.OnBallSpawned(ball);
    }

    public void AddLives(int delta) => Player?.AddLives(delta);

    public void SetCatchMode(bool on) => CatchMode = on;

    public Vector3 GetBallCaretOffset() => new(data!.Ball!.BallCaretOffset, 0f);

    public int GetScore() => Score;

    public float GetPlayerSizeFactor() => PlayerSizeFactor;

    public IReadOnlyList<BrickwaveBall> GetBalls() => Balls.Balls;

    public IReadOnlyList<BrickwaveBlock> GetBlocks() => Blocks.Blocks;

    private void CreatePlayer()
    {
        Player = new BrickwavePlayer(this);
        Player.Init(data!);
        Player.SetPosition(playerStartPosition);
    }

    private void DropPlayer()
    {
        Player?.DestroyView();
        Player = null;
        // The detector holds its own reference to the bat and would go on sweeping against the
        // dropped one.
        Detector.Player = null;
    }

    private void RemoveLevelObjects()
    {
        Blocks.RemoveAll();
        Bonuses.RemoveAll();
        Laser.RemoveAll();
        Detector.ClearTables();
    }

    private void AddScore(List<BrickwaveBlockHit> hits)
    {
        if (hits.Count == 0) return;
        for (int i = 0; i < hits.Count; i++)
        {
            // The floor of 0 applies to each hit in turn: from 10, hits of -50 and then 20 give 0
            // and then 20, whereas their sum would end at 0.
            Score = Math.Max(0, Score + hits[i].Score);
            controller.OnBlockBroken(hits[i], Score);
        }
        // Sent once after all hits, so the panel and the best score see the step's final total.
        controller.OnScoreChanged();
    }

    private void CheckEnd()
    {
        // Tested before level completion: losing the last ball in the step that breaks the last
        // block still costs a life, and the level completes in a later step if any life is left.
        if (Balls.Balls.Count == 0)
        {
            Player!.AddLives(-1);
            if (Player.Lives > 0) ContinueAfterLostBall();
            else GameOver();
            return;
        }
        // True when only indestructible blocks remain, and also when there are no blocks at all.
        if (Blocks.IndestructibleCount == Blocks.Blocks.Count) LevelCompleted();
    }

    private void ContinueAfterLostBall()
    {
        // Done before OnLifeLost, which spawns the new waiting ball.
        Player!.SetPosition(playerStartPosition);
        Bonuses.ResetEffects();
        Bonuses.RemoveAll();
        controller.OnLifeLost();
    }

    private void GameOver()
    {
        stop = true;
        controller.FinishGame();
    }

    private void LevelCompleted()
    {
        stop = true;
        controller.OnLevelCleared();
    }
}
