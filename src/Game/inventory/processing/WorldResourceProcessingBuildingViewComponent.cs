/*
 * Animates a processing building's door and wheels from entity events and opens its panel on
 * interaction. OnAttach finds the moving parts by name, OnEvent records what they should do, and
 * Update moves them frame by frame. Door and wheels share one update registration: the door and
 * start events add it, and Update removes it once the door rests on its target and the wheels are
 * off. A new event that needs movement therefore has to register the component again.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Processing;

/// <summary>
/// The building's rolling door opens while the belt carries objects in; its wheels turn while it works and for a few
/// seconds of real time after it stops, whatever the game's time scale.
/// </summary>
public sealed class WorldResourceProcessingBuildingViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string PanelName = "WorldResourceProcessingBuildingPanel";
    public const string EntityParameter = "entity";

    private WorldResourceProcessingBuildingLogicComponent? logic;
    private Transform? door;
    private Transform? bigWheel;
    private Transform? smallWheel;
    private float doorClosedHeight;
    private float doorTarget;
    private bool wheelsTurning;
    /// <summary>
    /// Unscaled time at which the wheels stop; a negative value means no stop is pending.
    /// </summary>
    private double stopAt = -1;

    public float DisableTimeout { get; set; } = 3f;

    public float DoorOpenedOffset { get; set; } = 2.2f;

    public float DoorOpenTime { get; set; } = 0.2f;

    public float BigWheelSpeed { get; set; } = 60f;

    public float SmallWheelSpeed { get; set; } = 120f;

    public override void OnAttach()
    {
        logic = GetLogicComponent<WorldResourceProcessingBuildingLogicComponent>();
        var root = Owner?.Transform;
        door = root?.Find("Door");
        bigWheel = root?.Find("BigWheel");
        smallWheel = root?.Find("SmallWheel");
        // The height at attach counts as closed, so the door has to stand shut in the model at
        // that moment.
        if (door is not null) doorTarget = doorClosedHeight = door.LocalPosition.Y;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, WorldResourceProcessingBuildingLogicComponent.DOOR_STATE_CHANGE))
        {
            // The count comes from the logic component's data, not from the payload; missing logic
            // or data counts as zero and closes the door.
            doorTarget = (logic?.Data?.ObjectsInDoorArea ?? 0) <= 0 ? doorClosedHeight : doorClosedHeight + DoorOpenedOffset;
            Owner?.AddUpdatable(this);
        }
        else if (EntityLogicComponent.IsEvent(name, WorldResourceProcessingBuildingLogicComponent.START_WORKING))
        {
            wheelsTurning = true;
            // Cancels a pending stop, so work that resumes within the timeout keeps the wheels
            // turning without a break.
            stopAt = -1;
            Owner?.AddUpdatable(this);
        }
        else if (EntityLogicComponent.IsEvent(name, WorldResourceProcessingBuildingLogicComponent.STOP_WORKING))
        {
            // Needs no registration of its own: wheels that still turn keep the component updating
            // until this time has passed.
            stopAt = GameTime.UnscaledTime + DisableTimeout;
        }
        else if (EntityLogicComponent.IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)
            && payload is PlayerInteractionData { LinkId: WorldResourceProcessingBuildingLogicComponent.BUILDING_INTERACTION_POINT_LINK_ID })
        {
            OpenProcessingPanel();
        }
    }

    public void OpenProcessingPanel()
    {
        if (Owner is not null) PlayerUiPanels.ShowPanel(PanelName, UiParams.With(EntityParameter, Owner));
    }

    public void Update(float deltaTime)
    {
        bool doorMoving = false;
        if (door is not null)
        {
            var local = door.LocalPosition;
            // Covers the full offset in DoorOpenTime: 2.2 / 0.2 gives 11 units per second, or 0.22
            // in a 0.02 s frame. The 0.01 floor keeps an opening time of zero from dividing by
            // zero.
            float step = DoorOpenedOffset / Math.Max(DoorOpenTime, 0.01f) * deltaTime;
            // Min and Max stop the step at the target, so the door lands on it exactly and the
            // equality test below can end the movement.
            float y = local.Y < doorTarget ? Math.Min(doorTarget, local.Y + step) : Math.Max(doorTarget, local.Y - step);
            door.LocalPosition = local with { Y = y };
            doorMoving = y != doorTarget;
        }
        if (wheelsTurning)
        {
            Turn(bigWheel, BigWheelSpeed * deltaTime);
            Turn(smallWheel, -SmallWheelSpeed * deltaTime);
            if (stopAt >= 0 && GameTime.UnscaledTime >= stopAt) wheelsTurning = false;
        }
        if (!doorMoving && !wheelsTurning) Owner?.RemoveUpdatable(this);
    }

    private static void Turn(Transform? wheel, float degrees)
    {
        if (wheel is not null) wheel.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
