namespace Coastborne.Game.Player.Ui.Links;

/// <summary>A carried delivery package as its hint shows it.</summary>
public interface IHudDeliveryPackage
{
    string DeliveryPointNameKey { get; }

    int RewardAmount { get; }
}
