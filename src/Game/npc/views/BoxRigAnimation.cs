using Coastborne.Engine.Animation;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Npc.Core;

namespace Coastborne.Game.Npc.Views;

/// <summary>
/// The motion a box figure takes from its animator each frame: a stride phase from the "Speed" float (m/s) with a
/// run blend above 2.5 m/s, an attack on the "Attack" trigger, and a fall on the "Death" trigger or while "Stunned"
/// is set. Subclasses pose their own boxes from it; events go out through the figure's events catcher.
/// </summary>
public abstract class BoxRigAnimation : Component, IFrameTicker
{
    public const string SpeedParameter = NpcViewComponent.SpeedParameter;
    public const string AttackTrigger = "Attack";
    public const string DeathTrigger = "Death";
    public const string IdleTrigger = "Idle";
    public const string SleepTrigger = "Sleep";
    public const string BarkingTrigger = "Barking";
    public const string StunnedParameter = NpcViewComponent.StunnedParameter;
    public const string AttackHitEvent = "AttackHit";
    public const string FootstepEvent = "Footstep";
    public const float RunSpeed = 2.5f;
    public const float AttackSeconds = 0.5f;
    public const float FallSeconds = 0.3f;

    public const string StandUpFaceUpState = "StandUpFaceUp";
    public const string StandUpFaceDownState = "StandUpFaceDown";
    public const float StandUpSeconds = 2f;

    private float attackElapsed = -1f;
    private float standUpElapsed = StandUpSeconds;
    private int seenPlays;
    private bool dead;
    private int lastStep;

    public Animator? Animator { get; set; }

    public AnimatorEventsCatcherLink? EventsCatcher { get; set; }

    /// <summary>Metres covered by one full stride cycle (two steps).</summary>
    public float StrideLength { get; set; } = 1.4f;

    protected float Phase { get; private set; }

    /// <summary>0 standing, 1 at walking pace and above.</summary>
    protected float WalkBlend { get; private set; }

    protected float RunBlend { get; private set; }

    /// <summary>0 to 1 over the attack, -1 when none runs.</summary>
    protected float AttackProgress => attackElapsed < 0f ? -1f : attackElapsed / AttackSeconds;

    /// <summary>0 upright to 1 fallen.</summary>
    protected float FallBlend { get; private set; }

    /// <summary>The frame time of the pose being made, for blends of the subclass's own.</summary>
    protected float FrameDelta { get; private set; }

    /// <summary>0 to 1 while the behaviour holds "Idle", "Sleep" or "Barking" (states set them on entry, reset on exit).</summary>
    protected float IdleBlend { get; private set; }

    protected float SleepBlend { get; private set; }

    protected float BarkBlend { get; private set; }

    /// <summary>Seconds the figure has stood idle, sleeping or barking: the clock of those poses' slow motions.</summary>
    protected float RestTime { get; private set; }

    public bool IsFallen => FallBlend >= 1f;

    /// <summary>1 lying at the start of a stand-up to 0 upright at its end.</summary>
    protected float StandUpBlend => 1f - Math.Clamp(standUpElapsed / StandUpSeconds, 0f, 1f);

    /// <summary>Whether the stand-up under way starts from lying face down.</summary>
    protected bool StandsUpFromFront { get; private set; }

    public void Tick(float deltaTime)
    {
        if (Animator is not { } animator) return;
        float dt = deltaTime * animator.Speed;
        FrameDelta = dt;
        float speed = animator.GetFloat(SpeedParameter);
        Phase += speed / StrideLength * dt * 2f * MathF.PI;
        if (Phase > 2f * MathF.PI * 1000f) Phase -= 2f * MathF.PI * 1000f;
        WalkBlend = Approach(WalkBlend, Math.Clamp(speed / 1f, 0f, 1f), dt * 6f);
        RunBlend = Approach(RunBlend, speed > RunSpeed ? 1f : 0f, dt * 4f);
        RaiseFootsteps(speed);
        if (animator.ConsumeTrigger(DeathTrigger)) dead = true;
        bool fallen = dead || animator.GetBool(StunnedParameter);
        FallBlend = Approach(FallBlend, fallen ? 1f : 0f, dt / FallSeconds);
        TickAttack(animator, dt);
        TickRest(animator, dt);
        TickStandUp(animator, dt);
        Pose();
    }

    /// <summary>Upright again, as a reused body must be.</summary>
    public void Revive()
    {
        dead = false;
        FallBlend = 0f;
    }

    protected abstract void Pose();

    /// <summary>An attack begins (a rifle's recoil, say).</summary>
    protected virtual void OnAttackStarted()
    {
    }

    protected static float Approach(float value, float target, float maxDelta) =>
        value < target ? MathF.Min(target, value + maxDelta) : MathF.Max(target, value - maxDelta);

    protected static float Ease(float t) => t * t * (3f - 2f * t);

    private void TickAttack(Animator animator, float dt)
    {
        if (animator.ConsumeTrigger(AttackTrigger) && FallBlend <= 0f)
        {
            attackElapsed = 0f;
            OnAttackStarted();
        }
        if (attackElapsed < 0f) return;
        float before = attackElapsed;
        attackElapsed += dt;
        if (before < AttackSeconds * 0.5f && attackElapsed >= AttackSeconds * 0.5f) EventsCatcher?.RaiseEvent(AttackHitEvent);
        if (attackElapsed >= AttackSeconds) attackElapsed = -1f;
    }

    private void TickRest(Animator animator, float dt)
    {
        bool sleeping = animator.IsTriggerSet(SleepTrigger);
        IdleBlend = Approach(IdleBlend, animator.IsTriggerSet(IdleTrigger) && !sleeping ? 1f : 0f, dt * 1.5f);
        SleepBlend = Approach(SleepBlend, sleeping ? 1f : 0f, dt * 0.8f);
        BarkBlend = Approach(BarkBlend, animator.IsTriggerSet(BarkingTrigger) ? 1f : 0f, dt * 5f);
        RestTime = IdleBlend + SleepBlend + BarkBlend > 0f ? RestTime + dt : 0f;
    }

    private void TickStandUp(Animator animator, float dt)
    {
        if (animator.PlayCount != seenPlays)
        {
            seenPlays = animator.PlayCount;
            bool faceUp = animator.PlayedState == StandUpFaceUpState;
            if (faceUp || animator.PlayedState == StandUpFaceDownState)
            {
                standUpElapsed = 0f;
                StandsUpFromFront = !faceUp;
                return;
            }
        }
        if (standUpElapsed < StandUpSeconds) standUpElapsed += dt;
    }

    private void RaiseFootsteps(float speed)
    {
        int step = (int)MathF.Floor(Phase / MathF.PI);
        if (step == lastStep) return;
        lastStep = step;
        if (speed > 0.2f) EventsCatcher?.RaiseEvent(FootstepEvent);
    }
}
