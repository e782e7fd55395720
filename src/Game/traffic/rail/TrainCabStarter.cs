using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Player.View;
using Coastborne.Game.Traffic.Rail.Content;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>
/// <c>--in-the-cab</c>: once the player can move he stands at the train's desk with the crosshair on the throttle,
/// as if he had walked over the foot crossing and in through the cab's doorway.
/// </summary>
public sealed class TrainCabStarter : LevelLogicPreplacedController
{
    private bool pending;

    public Engine.Scene.Transform? Locomotive { get; set; }

    public Func<bool> Requested { get; set; } = TrainCabRequest.Take;

    protected override void OnLevelStart() => pending = Requested();

    protected override void OnUpdate(float deltaTime)
    {
        if (!pending || Locomotive is null || LevelManager.Instance?.PlayerView is not PlayerViewController player) return;
        if (player.Movement is not { IsActive: true } movement || movement.Data is not { } look) return;
        pending = false;
        var stand = Locomotive.TransformPoint(TrainShapes.DriverSpot + new Vector3(0f, 0.05f, 0f));
        player.TeleportTo(stand);
        var throttle = Locomotive.TransformPoint(new Vector3(0.15f, TrainShapes.DeskTop + 0.25f, TrainShapes.LeverZ));
        look.LookAlong(throttle - (stand + new Vector3(0f, PlayerTemplate.EyeHeight, 0f)));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "In the cab: the player stands at the desk of \"{0}\", yaw {1:0.0}, pitch {2:0.0}",
            RailwayPlacement.TrainId, look.Yaw, look.Pitch));
    }
}
