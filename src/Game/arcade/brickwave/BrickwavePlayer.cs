using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Collision;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>
/// The bat ("player"): its lives, its box, and the hull that limits its movement (wider while a waiting ball
/// sticks out); it follows the pending movement at most one base width a step.
/// </summary>
public sealed class BrickwavePlayer
{
    private readonly BrickwaveGameSimulation simulation;
    private BrickwavePlayerData? playerData;
    private BrickwaveBounds field;
    private float ballWidth;
    private Vector3 hullCenter;
    private Vector3 hullSize;

    public BrickwavePlayer(BrickwaveGameSimulation simulation) => this.simulation = simulation;

    public int Lives { get; private set; }

    public CollisionBox Box { get; } = new();

    public BrickwaveBounds MovementHull => new(hullCenter, hullSize);

    public float SizeFactor { get; private set; } = 1f;

    public Vector3 GunOffsetA { get; private set; }

    public Vector3 GunOffsetB { get; private set; }

    public IBrickwavePlayerView? View { get; private set; }

    private Vector3 BaseSize => playerData!.PlayerBounds.Size;

    public void Init(BrickwaveGameData data)
    {
        playerData = data.Player!;
        field = data.GameField!.GameFieldBounds;
        ballWidth = data.Ball!.BallBounds.Size.X;
        Lives = playerData.InitialPlayerLives;
        var bounds = playerData.PlayerBounds;
        Box.SetCenter(bounds.Center);
        Box.SetSize(bounds.Size);
        var half = bounds.Extents;
        GunOffsetA = new Vector3(0.5f * half.X, half.Y, half.Z);
        GunOffsetB = new Vector3(-0.5f * half.X, half.Y, half.Z);
        hullCenter = Box.Center;
        UpdateHull(simulation.Balls.WaitingBalls);
    }

    public void SetPosition(Vector3 position)
    {
        Box.SetCenter(position);
        hullCenter = position;
        View?.SetBounds(Box.Bounds);
        View?.SetHullBounds(MovementHull);
    }

    /// <summary>Moves at most one base width towards the pending movement and leaves the rest pending; a wall stops it and clears the rest.</summary>
    public void Move(ref float pending)
    {
        if (pending == 0f) return;
        float sign = CollisionBox.Sign(pending);
        float length = MathF.Min(BaseSize.X, MathF.Abs(pending));
        var center = Box.Center;
        float x = center.X + sign * length;
        float halfHull = hullSize.X * 0.5f;
        float minX = field.MinX + halfHull;
        float maxX = field.MaxX - halfHull;
        if (x >= minX && x <= maxX)
        {
            pending = sign * MathF.Max(MathF.Abs(pending) - length, 0f);
        }
        else
        {
            pending = 0f;
            x = Math.Clamp(x, minX, maxX);
        }
        SetPosition(new Vector3(x, center.Y, center.Z));
    }

    public void UpdateHull(IReadOnlyList<BrickwaveBall> waitingBalls)
    {
        hullSize = Box.Size;
        for (int i = 0; i < waitingBalls.Count; i++)
        {
            var ball = waitingBalls[i].Box;
            if (ball.MaxX > Box.MaxX || ball.MinX < Box.MinX)
            {
                hullSize.X += 2f * ballWidth;
                break;
            }
        }
        hullCenter = Box.Center;
    }

    /// <summary>The new factor, or the current one when the bat would be under half its width or over 0.4 of the field.</summary>
    public float Resize(float factor, float fieldWidth, float fieldHeight)
    {
        if (factor < 0.5f || BaseSize.X * factor > 0.4f * fieldWidth) return SizeFactor;
        SizeFactor = factor;
        Box.SetSize(new Vector3(BaseSize.X * factor, BaseSize.Y, 0f));
        UpdateHull(simulation.Balls.WaitingBalls);
        // A small push to the right, so the next move clamps the wider bat inside the field.
        simulation.PendingPlayerMove = MathF.Abs(simulation.PendingPlayerMove) + 0.001f * fieldWidth;
        View?.SetBounds(Box.Bounds);
        View?.AnimateWidth();
        return factor;
    }

    public void AddLives(int delta)
    {
        Lives = Math.Clamp(Lives + delta, 0, playerData!.MaxPlayerLives);
        View?.SetLives(Lives);
    }

    public void BindView(IBrickwavePlayerView? view)
    {
        if (view is null) return;
        View = view;
        view.SetBounds(Box.Bounds);
        view.SetGunOffset(GunOffsetA);
    }

    public void ShowGuns() => View?.ShowGuns();

    public void HideGuns() => View?.HideGuns();

    public void DestroyView()
    {
        View?.DestroyView();
        View = null;
    }

    public Vector3 GetGunPointA() => Box.Center + GunOffsetA;

    public Vector3 GetGunPointB() => Box.Center + GunOffsetB;

    public int GetLives() => Lives;

    public CollisionBox GetBox() => Box;

    public Vector3 GetCenter() => Box.Center;

    public Vector3 GetSize() => Box.Size;
}
