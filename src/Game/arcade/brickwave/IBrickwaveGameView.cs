namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>What the controller tells the panel; every call is skipped while there is no panel.</summary>
public interface IBrickwaveGameView
{
    void ShowScreen(BrickwaveScreens screen);

    void ShowNotification(BrickwaveNotifications notification);

    void OnLevelBuilt();

    void BindPlayer(BrickwavePlayer player);

    void BindBlocks(IReadOnlyList<BrickwaveBlock> blocks);

    void BindBalls(IReadOnlyList<BrickwaveBall> balls);

    void AddBall(BrickwaveBall ball);

    void AddBonus(BrickwaveBonus bonus);

    void UpdateScore(int score);

    void Close();

    void ShowLevelPreview(int level);

    void AddBullet(BrickwaveBullet bullet);
}
