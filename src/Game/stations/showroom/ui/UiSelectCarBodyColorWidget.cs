/*
 * Fills a row of colour buttons from a car for sale and remembers which colour set is picked.
 * SetCarForSale hooks up the clicks, copies the car's colours and picks the first; later clicks go
 * through Select. Button i and entry i of the copied list belong together, so one index serves
 * both. The buttons must be in their list before the first SetCarForSale, because clicks are
 * attached just once.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Records;

namespace Coastborne.Game.Stations.Showroom.Ui;

/// <summary>One button per body colour of the car for sale, its swatch in that colour; the chosen one is lit white.</summary>
public sealed class UiSelectCarBodyColorWidget : UiBaseWidgetView
{
    public const int NoColorSet = -1;

    private static readonly Color Chosen = new(1f, 1f, 1f);
    private static readonly Color NotChosen = new(0.35f, 0.35f, 0.38f);

    private readonly List<CarBodyColorSetData> sets = new();
    private bool wired;

    /// <summary>Each button: its object, the background lit when chosen, and the swatch.</summary>
    public List<(SceneObject Button, UiSprite Background, UiSprite Icon)> _colorButtons { get; } = new();

    public int SelectedColorSetId { get; private set; } = NoColorSet;

    public void SetCarForSale(CarForSaleData car)
    {
        WireOnce();
        sets.Clear();
        sets.AddRange(car.BodyColors);
        for (int i = 0; i < _colorButtons.Count; i++)
        {
            bool shown = i < sets.Count;
            _colorButtons[i].Button.SetActive(shown);
            if (shown) _colorButtons[i].Icon.Color = new Color(sets[i].Color.X, sets[i].Color.Y, sets[i].Color.Z, 1f);
        }
        // Cleared first so that a car without colours leaves no id from the previous car behind.
        SelectedColorSetId = NoColorSet;
        if (sets.Count > 0 && _colorButtons.Count > 0) Select(0);
    }

    public void Select(int index)
    {
        if (index < 0 || index >= sets.Count || index >= _colorButtons.Count) return;
        SelectedColorSetId = sets[index].SetId;
        for (int i = 0; i < _colorButtons.Count; i++) _colorButtons[i].Background.Color = i == index ? Chosen : NotChosen;
    }

    private void WireOnce()
    {
        if (wired) return;
        wired = true;
        for (int i = 0; i < _colorButtons.Count; i++)
        {
            // A for loop has one i for all its passes; without this copy a click would pass the
            // final count, which Select rejects.
            int index = i;
            UiEventListener.Get(_colorButtons[i].Button).Click += _ => Select(index);
        }
    }
}
