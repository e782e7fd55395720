/*
 * Compares the car's speed from one fixed step to the next to detect a crash, and passes the speed
 * to whatever hit receiver enters the bumper trigger. OnRestore requires the settings component,
 * fits the crash threshold to the step length and joins the fixed-update queue, which OnDestroy
 * leaves.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// Tells the car about the outside world: a crash when its speed drops too fast within one physics step, and hits
/// on people and animals its bumper trigger touches at speed.
/// </summary>
public sealed class SimpleCarCollisionLogicComponent : EntityLogicComponent, IFixedUpdatable
{
    public const string ON_CAR_CRASH = "car_crash_detected";
    public const string BumperLinkId = "collision";
    public const float CrashSpeedDrop = 8f;
    public const float HitSpeed = 10f;
    public const float NominalStep = 0.02f;

    private SimpleCarSettingLogicComponent settings = null!;
    private FixedUpdateQueue? queue;
    private float previousKmh;
    private bool hasPrevious;
    private float stepFactor = 1f;

    public FixedUpdateQueue? Queue { get; set; }

    public override void OnRestore()
    {
        settings = Owner!.GetLogicComponent<SimpleCarSettingLogicComponent>()
                   ?? throw new InvalidOperationException($"{Owner.Name}: a car's collisions need its settings");
        // CrashSpeedDrop is meant for a 0.02 s step. A 0.01 s step gives a factor of 0.5 and a
        // threshold of 4 km/h, which is the same deceleration.
        stepFactor = Coastborne.Engine.Time.GameTime.FixedDeltaTime / NominalStep;
        queue = Queue ?? LevelManager.Instance?.FixedUpdateQueue;
        queue?.Add(this);
    }

    public override void OnDestroy() => queue?.Remove(this);

    /// <summary>After a teleport or a restore the speed before it says nothing about a crash.</summary>
    public void ResetSpeed() => hasPrevious = false;

    public void OnFixedStep(float fixedDeltaTime) => DetectCrash();

    public void DetectCrash()
    {
        float speed = settings.GetSpeedKmh();
        // With a factor of 1, 50 to 41 km/h is a crash and 50 to 42 is not, as the drop must
        // exceed 8. The first step after a reset only stores the speed.
        if (hasPrevious && previousKmh - speed > CrashSpeedDrop * stepFactor)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Car \"{0}\" crash: {1:0} -> {2:0} km/h", CarNames.Of(Owner), previousKmh, speed));
            SendEvent(ON_CAR_CRASH, null);
        }
        previousKmh = speed;
        hasPrevious = true;
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, PlayerVehicleLogicComponent.PLACE_AT_POINT))
        {
            // Without this, a fast car placed at a standstill would count as crashed.
            ResetSpeed();
            return;
        }
        if (!IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER) || payload is not TriggerContactData contact) return;
        if (!string.Equals(contact.LinkId, BumperLinkId, StringComparison.Ordinal)) return;
        float kmh = settings.GetSpeedKmh();
        // Exactly 10 km/h still counts as a hit.
        if (kmh < HitSpeed) return;
        // The interface is tested first, so an owner that is itself a receiver is used directly;
        // for others the receiver is sought on their scene object. With none found, the contact is
        // ignored.
        var receiver = contact.OtherCollider.Owner switch
        {
            ICarHitReceiver direct => direct,
            SceneObject sceneObject => sceneObject.GetComponent<ICarHitReceiver>(),
            Component component => component.SceneObject.GetComponent<ICarHitReceiver>(),
            _ => null,
        };
        receiver?.OnCarHit(kmh);
    }
}
