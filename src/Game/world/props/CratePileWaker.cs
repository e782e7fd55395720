using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.SceneTools;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.World.Props;

/// <summary>
/// Lets a pile of loose crates settle, then holds it still (its bodies kinematic, through the ragdoll switch) until
/// the player walks within <see cref="WakeRadius"/>, so nothing shuffles the pile while nobody is there.
/// </summary>
public sealed class CratePileWaker : Component, IFrameTicker
{
    public const float SettleSeconds = 3f;
    public const float WakeRadius = 4f;

    private RagdollHelper ragdoll = null!;
    private FieldOfView view = null!;
    private float settling;
    private bool held;
    private bool woken;

    public bool IsHeld => held;

    protected override void Awake()
    {
        ragdoll = GetComponent<RagdollHelper>() ?? SceneObject.AddComponent<RagdollHelper>();
        view = GetComponent<FieldOfView>() ?? SceneObject.AddComponent<FieldOfView>();
        view.ViewRadius = WakeRadius;
        view.ViewAngle = 360f;
    }

    public void Tick(float deltaTime)
    {
        if (woken) return;
        if (!held)
        {
            settling += deltaTime;
            if (settling < SettleSeconds) return;
            ragdoll.Init(null, null);
            held = true;
            return;
        }
        if (view.Targets.Count == 0 && LevelManager.Instance?.PlayerView is IFieldOfViewTarget player) view.Targets.Add(player);
        if (view.DetectedTargetsList.Count == 0) return;
        ragdoll.EnableRagdoll();
        held = false;
        woken = true;
        Log.Info($"{SceneObject.Name}: the player came near; the crates move freely");
    }
}
