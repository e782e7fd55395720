using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Traffic.Air;

/// <summary>
/// <c>--at-the-harbour</c>: once the player can move he stands on the harbour's pontoon behind the glider's rail,
/// the crosshair on it, as if he had walked along the beach and out along the pier.
/// </summary>
public sealed class HarbourStarter : LevelLogicPreplacedController
{
    private bool pending;

    public Engine.Scene.Transform? Rail { get; set; }

    public Func<bool> Requested { get; set; } = HarbourRequest.Take;

    protected override void OnLevelStart() => pending = Requested();

    protected override void OnUpdate(float deltaTime)
    {
        if (!pending || Rail is null || LevelManager.Instance?.PlayerView is not PlayerViewController player) return;
        if (player.Movement is not { IsActive: true } movement || movement.Data is not { } look) return;
        pending = false;
        var stand = Rail.TransformPoint(new Vector3(0f, 0.1f, -3.2f)) - new Vector3(0f, 0.5f, 0f);
        player.TeleportTo(stand);
        look.LookAlong(Rail.TransformPoint(new Vector3(0f, 0.5f, 0f)) - (stand + new Vector3(0f, PlayerTemplate.EyeHeight, 0f)));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "At the harbour: the player stands on the pontoon at ({0:0.0}, {1:0.0}, {2:0.0}) facing the glider's rail", stand.X, stand.Y, stand.Z));
    }
}
