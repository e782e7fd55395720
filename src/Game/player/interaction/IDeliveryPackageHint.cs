namespace Coastborne.Game.Player.Interaction;

/// <summary>A delivery package; the HUD shows its delivery hint.</summary>
public interface IDeliveryPackageHint
{
}
