namespace Coastborne.Game.Player.Movement;

/// <summary>The movement's flags, read and partly written by the hand, melee and fire-weapon views.</summary>
public sealed class MovementFlags
{
    public float MoveAmount { get; set; }

    public bool IsSwimming { get; set; }

    public bool IsSwimmingForward { get; set; }

    public bool IsRunning { get; set; }

    public bool IsOnAir { get; set; }

    public bool IsAttacking { get; set; }

    public bool IsJumpBlocked { get; set; }

    public bool IsAiming { get; set; }

    /// <summary>Set while a fire weapon reloads or raises its sights.</summary>
    public bool IsRunBlocked { get; set; }

    public bool IsGrounded { get; set; }

    public bool IsDriving { get; set; }

    public bool IsInWater { get; set; }

    public bool IsSwimmingOrDeeper { get; set; }

    public bool IsUnderwater { get; set; }
}
