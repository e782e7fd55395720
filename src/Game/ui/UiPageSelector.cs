/*
 * Builds a button for each page of a slide view and keeps their highlight in step with the page
 * shown. Control runs both ways: a click highlights its button and asks the slide view to show
 * that page, while a page centred by scrolling comes back through SelectPage, which only
 * highlights and so starts no new move. Init has to run before SelectPage has any effect.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;

namespace Coastborne.Game.Ui;

/// <summary>One button per page of a slide view; the button of the shown page is highlighted.</summary>
public sealed class UiPageSelector : Component
{
    private readonly List<ButtonController> buttons = new();
    private UiSlideScreenView? slideView;
    private bool initialized;

    public UiGrid? PageButtonsGrid { get; set; }

    /// <summary>Template path of a page button (with a <see cref="ButtonController"/>).</summary>
    public string ButtonPrefab { get; set; } = string.Empty;

    public IReadOnlyList<ButtonController> Buttons => buttons;

    public void Init(UiSlideScreenView view)
    {
        slideView = view;
        if (PageButtonsGrid is null) return;
        for (int i = 0; i < view.GetPageCount(); i++)
        {
            var button = TemplateRegistry.Instantiate(ButtonPrefab, PageButtonsGrid.SceneObject);
            UiEventListener.Get(button).Click += OnPageButtonClicked;
            if (button.GetComponent<ButtonController>() is { } controller) buttons.Add(controller);
        }
        PageButtonsGrid.Reposition();
        initialized = true;
    }

    public void SelectPage(int index)
    {
        // The centring event can arrive before the buttons exist, so early calls are dropped, as
        // are indexes outside the list: with three buttons, 3 is ignored.
        if (!initialized || index < 0 || index >= buttons.Count) return;
        Highlight(buttons[index]);
    }

    public void Highlight(ButtonController button)
    {
        foreach (var other in buttons)
            if (other.IconSprite is not null) other.IconSprite.Enabled = false;
        if (button.IconSprite is not null) button.IconSprite.Enabled = true;
    }

    private void OnPageButtonClicked(SceneObject clicked)
    {
        if (clicked.GetComponent<ButtonController>() is not { } button) return;
        Highlight(button);
        // Init adds buttons in page order, so a button's place in the list serves as its page
        // index.
        slideView?.ShowPage(buttons.IndexOf(button));
    }
}
