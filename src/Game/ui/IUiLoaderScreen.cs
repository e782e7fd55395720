namespace Coastborne.Game.Ui;

/// <summary>The loader screen as the display manager drives it; the loading screens implement it on the "Loader" template.</summary>
public interface IUiLoaderScreen
{
    void Init();

    void Show(Action? then);

    void Tick(float deltaTime);

    void Hide();
}
