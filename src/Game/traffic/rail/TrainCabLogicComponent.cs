using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>
/// Who drives: the player once he stands in the cab (the levers take the train's settings and the AI lets go), the
/// AI again once he has left and the train stands still, for the first station ahead. Until then the levers still
/// drive it, so a train left running is braked when nobody is near.
/// </summary>
public sealed class TrainCabLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string CAB_LEVERS_TAKEN_MESSAGE = "train_cab_levers_taken";

    private TrainLocomotiveAiControlledLogicComponent? ai;
    private TrainControlPanelLogicComponent? panel;
    private RailwayMoverLogicComponent? mover;
    private bool started;
    private bool inside;
    private bool waitingForRest;

    /// <summary>The cab's space, in the locomotive's local space.</summary>
    public Bounds CabBounds { get; set; } = new(default, new System.Numerics.Vector3(1f, 1f, 1f));

    /// <summary>Added to the cab's size before the player counts as out, so standing in a doorway does not flicker.</summary>
    public float ExitMargin { get; set; } = 0.4f;

    public bool PlayerDrives => started && inside;

    public override void OnInit() => Owner?.AddUpdatable(this);

    public override void OnRestore()
    {
        ai = Owner?.GetLogicComponent<TrainLocomotiveAiControlledLogicComponent>();
        panel = Owner?.GetLogicComponent<TrainControlPanelLogicComponent>();
        mover = Owner?.GetLogicComponent<RailwayMoverLogicComponent>();
    }

    public void Update(float deltaTime)
    {
        if (WorldPlayer.BodyPosition is not { } body || Owner is null) return;
        SetPlayerInside(IsInCab(Owner.Transform.InverseTransformPoint(body)));
    }

    /// <summary>The first call tells how the level was left: a player in the cab keeps driving with the saved levers.</summary>
    public void SetPlayerInside(bool now)
    {
        if (!started)
        {
            started = true;
            inside = now;
            if (inside) PlayerTakes(fromAi: false);
            else AiTakes(resumeAhead: false);
            return;
        }
        if (now && !inside)
        {
            inside = true;
            PlayerTakes(fromAi: !waitingForRest);
        }
        else if (!now && inside)
        {
            inside = false;
            waitingForRest = true;
        }
        if (!inside && waitingForRest && MathF.Abs(mover?.GetSpeed() ?? 0f) <= RailwayMoverLogicComponent.MovingThreshold)
        {
            waitingForRest = false;
            AiTakes(resumeAhead: true);
        }
    }

    private bool IsInCab(System.Numerics.Vector3 local)
    {
        var box = CabBounds;
        if (inside) box = new Bounds(box.Center, box.Extents + new System.Numerics.Vector3(ExitMargin));
        return box.Contains(local);
    }

    private void PlayerTakes(bool fromAi)
    {
        ai?.Pause();
        if (panel is not null)
        {
            panel.PushesToTrain = true;
            if (fromAi) panel.TakeFromTrain();
            else panel.PushAll();
        }
        SendEvent(CAB_LEVERS_TAKEN_MESSAGE, null);
        Log.Info($"Train cab: the player drives \"{TrainNames.Of(Owner)}\"");
    }

    private void AiTakes(bool resumeAhead)
    {
        if (panel is not null) panel.PushesToTrain = false;
        if (ai is not { IsActive: true }) return;
        if (resumeAhead)
        {
            ai.ResumeAhead();
            return;
        }
        ai.Begin(mover);
        mover?.SetBrake(0f);
    }
}
