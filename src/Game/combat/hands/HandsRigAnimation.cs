using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Combat.Hands;

/// <summary>
/// Poses a low-poly arms rig from its animator each frame: a slow sway while idle, a bob while running, a jab while
/// "AttackState" is 1, a swing on an attack trigger, and a rise into view on show ("ShowState" 0 lowers the arms).
/// </summary>
public sealed class HandsRigAnimation : Component, IFrameTicker
{
    public const float ShowSeconds = 0.3f;
    public const float JabSeconds = 1f;
    public const float DefaultSwingSeconds = 0.5f;
    private static readonly string[] SwingTriggers = ["AttackTrigger", "Attack", "Shot"];

    private Vector3 restPosition;
    private Quaternion restRotation;
    private Vector3 rightRest;
    private float time;
    private float shown;
    private float swingElapsed = -1f;
    private float swingLength = DefaultSwingSeconds;
    private float jabElapsed = -1f;
    private float runBlend;
    private bool restTaken;

    public Animator? Animator { get; set; }

    /// <summary>The part that jabs and swings: the right forearm with the fist or the held item.</summary>
    public Transform? RightArm { get; set; }

    public bool IsSwinging => swingElapsed >= 0f;

    protected override void OnEnable()
    {
        shown = 0f;
        swingElapsed = -1f;
        jabElapsed = -1f;
    }

    public void Tick(float deltaTime)
    {
        if (Animator is not { } animator) return;
        // The rest pose is taken on the first frame the rig shows, after its builder has placed the arms.
        if (!restTaken)
        {
            restTaken = true;
            restPosition = Transform.LocalPosition;
            restRotation = Transform.LocalRotation;
            if (RightArm is not null) rightRest = RightArm.LocalPosition;
        }
        float dt = deltaTime * animator.Speed;
        time += dt;
        bool hidden = animator.GetInteger("ShowState", 1) == 0;
        shown = Math.Clamp(shown + (hidden ? -dt : dt) / ShowSeconds, 0f, 1f);
        runBlend = Math.Clamp(runBlend + (animator.GetInteger("MoveState") == 2 ? dt : -dt) * 5f, 0f, 1f);
        StartSwingOnTrigger(animator);
        TickJab(animator, dt);
        if (swingElapsed >= 0f)
        {
            swingElapsed += dt;
            if (swingElapsed >= swingLength) swingElapsed = -1f;
        }
        Pose();
    }

    private void StartSwingOnTrigger(Animator animator)
    {
        foreach (var trigger in SwingTriggers)
        {
            if (!animator.ConsumeTrigger(trigger)) continue;
            float blowMoment = animator.GetFloat("AttackSpeed");
            swingLength = blowMoment > 0f ? blowMoment * 2f : DefaultSwingSeconds;
            swingElapsed = 0f;
            return;
        }
    }

    private void TickJab(Animator animator, float dt)
    {
        if (animator.GetInteger("AttackState") == 1) jabElapsed = jabElapsed < 0f ? 0f : (jabElapsed + dt) % JabSeconds;
        else jabElapsed = -1f;
    }

    private void Pose()
    {
        float sway = MathF.Sin(time * 1.6f) * 0.006f;
        float bobPhase = time * 11f;
        var bob = new Vector3(MathF.Sin(bobPhase * 0.5f) * 0.025f, MathF.Abs(MathF.Sin(bobPhase * 0.5f)) * 0.03f, 0f) * runBlend;
        float lowered = (1f - Ease(shown)) * -0.45f;
        Transform.LocalPosition = restPosition + new Vector3(0f, sway + lowered, 0f) + bob;
        Transform.LocalRotation = restRotation;
        if (RightArm is null) return;
        var armPosition = rightRest;
        var armRotation = Quaternion.Identity;
        if (jabElapsed >= 0f)
        {
            // Out to full reach at the middle of the punch, when its hit lands, and back by its end.
            float reach = MathF.Sin(MathF.PI * jabElapsed / JabSeconds);
            armPosition += new Vector3(-0.08f * reach, 0.05f * reach, 0.32f * reach);
        }
        if (swingElapsed >= 0f)
        {
            float t = swingElapsed / swingLength;
            float arc = t < 0.5f ? Ease(t * 2f) : 1f - Ease((t - 0.5f) * 2f);
            armRotation = Quaternion.CreateFromYawPitchRoll(-0.6f * arc, 1.1f * arc, 0.4f * arc);
            armPosition += new Vector3(-0.1f * arc, 0.05f - 0.1f * arc, 0.12f * arc);
        }
        RightArm.LocalPosition = armPosition;
        RightArm.LocalRotation = armRotation;
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
