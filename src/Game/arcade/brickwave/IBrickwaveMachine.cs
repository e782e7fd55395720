namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>What the game asks of the cabinet it runs on: payment, the best score, leaving.</summary>
public interface IBrickwaveMachine
{
    string MachineId { get; }

    /// <summary>Takes the price from the player's cash items (dollars first), or nothing at all.</summary>
    bool TryPay(int price, bool payWithItems, out ArcadePayment payment);

    int GetPlayerCash();

    int GetHiScore();

    void SetHiScore(int score);

    void LeaveMachine();
}
