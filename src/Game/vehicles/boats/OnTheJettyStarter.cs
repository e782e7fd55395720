using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// <c>--on-the-jetty [garage]</c>: once the player stands on the island he is put on the jetty's deck level with the
/// moored skiff's outboard, or before the boathouse's terminal, facing it, so a scripted run of the boat starts without a walk.
/// </summary>
public sealed class OnTheJettyStarter : LevelLogicPreplacedController
{
    private bool pending;
    private bool garage;

    public BoatHarbour? Harbour { get; set; }

    /// <summary>Whether this start begins on the jetty; the command line's request unless set.</summary>
    public Func<(bool Requested, bool AtTheGarage)> Requested { get; set; } = OnTheJettyRequest.Take;

    protected override void OnLevelStart() => (pending, garage) = Requested();

    protected override void OnUpdate(float deltaTime)
    {
        if (!pending || Harbour is null || LevelManager.Instance?.PlayerView is not PlayerViewController { IsInitialised: true } player) return;
        pending = false;
        var spot = garage ? Harbour.GarageSpot : Harbour.OutboardSpot;
        player.TeleportTo(spot);
        if (player.Movement?.Data is { } data)
        {
            data.Yaw = garage ? Harbour.GarageYaw : Harbour.OutboardYaw;
            data.Pitch = 0f;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "On the jetty: the player at ({0:0.0}, {1:0.0}, {2:0.0}) facing {3}", spot.X, spot.Y, spot.Z,
            garage ? "the boat garage's terminal" : "the skiff's outboard"));
    }
}
