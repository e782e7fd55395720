using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.View;

/// <summary>Something the player sits in and controls: the player car, the player boat, the arcade machine.</summary>
public interface IPlayerControlUnit
{
    void TakeControl();

    void ReleaseControl();

    void DisableControl();

    void EnableControl();

    void ShowControlViews();

    void HideControlViews();

    Vector3 GetViewEulerAngles();

    Transform GetControlPoint();

    IReadOnlyList<Transform> GetExitPoints();

    IReadOnlyList<Transform> GetAttackPoints();

    void SetReentryReady(bool ready);

    /// <summary>True for the player car: entering drives, leaving stops driving, and its speed is shown.</summary>
    bool IsPlayerCar { get; }

    /// <summary>m/s; only a car reports one.</summary>
    float CurrentSpeed { get; }
}
