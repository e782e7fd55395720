/*
 * Decides which destroyed blocks drop a capsule, lets capsules fall and applies the ones the bat
 * catches. Setup comes first, as it supplies the data and draws the first threshold. In a step,
 * ComputeNextPositions sets where each capsule would go, the sweeps record contacts, MoveFree
 * moves those without contact and ResolveContacts removes the rest. SpawnFromHits adds new
 * capsules, Apply changes speed, bat size and modes on the simulation, and ActiveBonus remembers
 * which effect Apply may have to end before another starts.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>
/// The falling capsules, the drop counter (every 4th to 8th block without a fixed bonus may drop one) and the
/// lasting effect in force. Expand, Catch and Laser last until another lasting effect or a reset ends them;
/// Divide, Slow and Player act once.
/// </summary>
public sealed class BrickwaveBonusController
{
    public const int MinThreshold = 4;
    public const int MaxThreshold = 8;
    public const float MinBallSpeed = 500f;
    public const float MaxBallSpeed = 1000f;
    public const float SpeedStep = 100f;
    public const float ExpandFactor = 1.5f;
    public const float FirstExtraBallAngle = 30f;
    public const float SecondExtraBallAngle = -60f;

    /// <summary>
    /// Includes None, so a draw from this array can also yield no capsule.
    /// </summary>
    private static readonly BrickwaveBonusType[] AllKinds = Enum.GetValues<BrickwaveBonusType>();

    private readonly BrickwaveGameSimulation simulation;
    private readonly List<BrickwaveBonus> bonuses = new();
    private readonly List<BrickwaveBonus> spawned = new();
    private BrickwaveGameData? data;

    public BrickwaveBonusController(BrickwaveGameSimulation simulation) => this.simulation = simulation;

    public IReadOnlyList<BrickwaveBonus> Bonuses => bonuses;

    public int DropCounter { get; private set; }

    public int DropThreshold { get; private set; }

    public BrickwaveBonusType ActiveBonus { get; private set; }

    public void Setup(BrickwaveGameData gameData)
    {
        data = gameData;
        ResetCounter();
    }

    public void ResetCounter()
    {
        DropCounter = 0;
        DropThreshold = NextThreshold();
        spawned.Clear();
        // Only the record is cleared here; ResetEffects undoes the effect itself.
        ActiveBonus = BrickwaveBonusType.None;
    }

    public void ComputeNextPositions(float dt)
    {
        float fall = data!.Bonus!.BonusSpeed * dt;
        for (int i = 0; i < bonuses.Count; i++)
        {
            var bonus = bonuses[i];
            bonus.NextBox.SetCenter(bonus.Box.Center - new Vector3(0f, fall, 0f));
        }
    }

    public void MoveFree()
    {
        for (int i = 0; i < bonuses.Count; i++)
        {
            var bonus = bonuses[i];
            if (!bonus.Sweep.TouchesWall && !bonus.Sweep.TouchesBat) bonus.SetPosition(bonus.NextBox.Center);
        }
    }

    /// <summary>A capsule at a wall (the bottom edge too) is gone; one the bat caught applies its kind.</summary>
    public void ResolveContacts()
    {
        for (int i = 0; i < bonuses.Count; i++)
        {
            var bonus = bonuses[i];
            if (bonus.Sweep.TouchesWall)
            {
                // The next capsule slides into the freed index, so i steps back to visit it;
                // without this it would be skipped.
                Remove(i--);
            }
            else if (bonus.Sweep.TouchesBat)
            {
                Remove(i--);
                Apply(bonus.Kind);
            }
        }
    }

    /// <summary>The capsules the step's destroyed blocks drop; none while more than one ball plays.</summary>
    public List<BrickwaveBonus> SpawnFromHits(List<BrickwaveBlockHit> hits)
    {
        spawned.Clear();
        // Blocks broken while several balls play don't advance the drop counter either.
        if (simulation.Balls.Balls.Count > 1) return spawned;
        for (int i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            // A fixed bonus leaves the counter alone.
            var kind = hit.Bonus == BrickwaveBonusType.None ? NextCountedBonus() : hit.Bonus;
            hit.Bonus = kind;
            // BrickwaveBlockHit is a struct, so the changed copy is written back for the caller to
            // see the kind dropped.
            hits[i] = hit;
            if (kind == BrickwaveBonusType.None) continue;
            var bonus = new BrickwaveBonus(kind, hit.Position, data!.Bonus!.BonusBounds.Size);
            spawned.Add(bonus);
            bonuses.Add(bonus);
        }
        return spawned;
    }

    public void Apply(BrickwaveBonusType kind)
    {
        // Catching the same lasting kind again skips the ending, so Expand builds up: at factor
        // 1.5 it asks for 2.25.
        if (kind != ActiveBonus) EndPreviousEffect(kind);
        switch (kind)
        {
            case BrickwaveBonusType.Expand:
                simulation.SetPlayerSizeFactor(simulation.PlayerSizeFactor * ExpandFactor);
                ActiveBonus = BrickwaveBonusType.Expand;
                break;
            case BrickwaveBonusType.Divide:
                // Without a ball in play there is nothing to divide, and the lost ball still costs its life.
                if (simulation.Balls.Balls.Count == 0) return;
                simulation.SpawnExtraBall(FirstExtraBallAngle);
                simulation.SpawnExtraBall(SecondExtraBallAngle);
                // The clamp caps the gain: 950 rises to 1000, not 1050.
                simulation.BallSpeed = Math.Clamp(simulation.BallSpeed + SpeedStep, MinBallSpeed, MaxBallSpeed);
                // Divide has ended Catch by now, so balls still held on the bat leave with the
                // others.
                simulation.Balls.LaunchWaitingBalls();
                break;
            case BrickwaveBonusType.Slow:
                simulation.BallSpeed = Math.Clamp(simulation.BallSpeed - SpeedStep, MinBallSpeed, MaxBallSpeed);
                break;
            case BrickwaveBonusType.Catch:
                simulation.CatchMode = true;
                ActiveBonus = BrickwaveBonusType.Catch;
                break;
            case BrickwaveBonusType.Player:
                simulation.Player?.AddLives(1);
                break;
            case BrickwaveBonusType.Laser:
                simulation.LaserOn();
                ActiveBonus = BrickwaveBonusType.Laser;
                break;
            default:
                // None gets here after EndPreviousEffect has ended a lasting effect, so applying
                // it only switches effects off.
                ActiveBonus = BrickwaveBonusType.None;
                return;
        }
        Log.Info($"Brickwave bonus {BrickwaveNames.NameOf(kind)} applied");
    }

    /// <summary>After a lost ball, before the next level and at the end of a game.</summary>
    public void ResetEffects()
    {
        // Falling capsules and the drop counter are left as they are.
        simulation.SetPlayerSizeFactor(1f);
        simulation.Balls.RemoveExtraBalls();
        simulation.BallSpeed = Math.Clamp(data!.Ball!.InitialBallSpeed, MinBallSpeed, MaxBallSpeed);
        simulation.CatchMode = false;
        simulation.LaserOff();
        ActiveBonus = BrickwaveBonusType.None;
    }

    public void RemoveAll()
    {
        spawned.Clear();
        for (int i = bonuses.Count - 1; i >= 0; i--) Remove(i);
    }

    private void EndPreviousEffect(BrickwaveBonusType kind)
    {
        // Slow and Player can be caught during a lasting effect without ending it.
        if (kind is BrickwaveBonusType.Slow or BrickwaveBonusType.Player) return;
        switch (ActiveBonus)
        {
            case BrickwaveBonusType.Laser:
                simulation.LaserOff();
                ActiveBonus = BrickwaveBonusType.None;
                break;
            case BrickwaveBonusType.Catch:
                simulation.CatchMode = false;
                ActiveBonus = BrickwaveBonusType.None;
                break;
            // Divide ends Laser and Catch but spares Expand, so the bat stays wide while the balls
            // multiply.
            case BrickwaveBonusType.Expand when kind != BrickwaveBonusType.Divide:
                simulation.SetPlayerSizeFactor(1f);
                ActiveBonus = BrickwaveBonusType.None;
                break;
        }
    }

    private BrickwaveBonusType NextCountedBonus()
    {
        DropCounter++;
        // With a threshold of 5, four counted blocks give nothing and the fifth draws a kind; the
        // count then starts over with a new threshold, even if the draw is None.
        if (DropCounter != DropThreshold) return BrickwaveBonusType.None;
        DropCounter = 0;
        DropThreshold = NextThreshold();
        return AllKinds[simulation.Random.Next(AllKinds.Length)];
    }

    /// <summary>
    /// Next excludes its upper bound, so the 1 is added to let 8 come up.
    /// </summary>
    private int NextThreshold() => simulation.Random.Next(MinThreshold, MaxThreshold + 1);

    private void Remove(int index)
    {
        var bonus = bonuses[index];
        bonuses.RemoveAt(index);
        bonus.DestroyView();
    }
}
