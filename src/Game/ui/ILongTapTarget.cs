namespace Coastborne.Game.Ui;

/// <summary>Told of a long press on its object: started, completed (held long enough), released.</summary>
public interface ILongTapTarget
{
    void OnLongTapStarted(float duration);

    void OnLongTapReleased();

    void OnLongTapCompleted();
}
