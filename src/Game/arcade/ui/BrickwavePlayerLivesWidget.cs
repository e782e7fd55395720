/*
 * Builds the row of life icons from the game's player data, then lights the leading ones.
 * OnSetData tops the row up through CreateIcon, which must be assigned beforehand together with
 * _rootGrid, and hands over to ShowLives, which can be called again whenever the count changes.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Arcade.Ui;

/// <summary>One icon per possible life ("max_player_lives"); the first as many as the bat has are lit.</summary>
public sealed class BrickwavePlayerLivesWidget : UiBaseWidgetView
{
    public const float IconSpacing = 44f;

    public SceneObject? _rootGrid { get; set; }

    public Func<SceneObject, int, SceneObject>? CreateIcon { get; set; }

    public List<SceneObject> Icons { get; } = new();

    public int ShownLives { get; private set; }

    protected override void OnSetData(UiParams? parameters)
    {
        if (parameters is null || !parameters.TryGetValue(BrickwaveMainGamePanel.GameControllerParameter, out var value) || value is not BrickwaveGameController game) return;
        if (game.GameData?.Player is not { } player || _rootGrid is null || CreateIcon is null) return;
        // Starts at the icons already present, so repeated data adds only the shortfall: with 3
        // icons and a maximum of 5, it creates indices 3 and 4.
        for (int i = Icons.Count; i < player.MaxPlayerLives; i++) Icons.Add(CreateIcon(_rootGrid, i));
        ShowLives(player.InitialPlayerLives);
    }

    public void ShowLives(int lives)
    {
        ShownLives = lives;
        for (int i = 0; i < Icons.Count; i++) Icons[i].SetActive(i < lives);
    }
}
