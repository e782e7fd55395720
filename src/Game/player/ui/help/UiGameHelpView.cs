/*
 * Runs the help screen as a small state machine over two button grids and one page. OnInit copies
 * Entries into the lists, builds the buttons from them and shows the categories, in that order,
 * because the pool's size comes from the lists. From then on clicks drive it: a category click
 * fills the item pool, an item click instantiates the page, and OnBack undoes one step. A button's
 * id carries the key that the click handlers act on, and State with SelectedCategory tells OnBack
 * where to return.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Help;

/// <summary>
/// The player's tutorial pages: a grid of categories, then the items of the chosen one, then the item's page, with
/// Back stepping up one level. Item buttons are a pool as large as the largest category, relabelled per category.
/// </summary>
public sealed class UiGameHelpView : UiBaseDialogView
{
    public const string TemplateName = "GameHelpPanel";
    public const string ItemButtonName = "HelpItem";

    /// <summary>The categories in order, each with its items; an item key names its button text and its page template.</summary>
    public static readonly (string Category, string[] Items)[] Entries =
    [
        ("help_cat-resource_mining", ["help_resource_mining-stone", "help_resource_mining-wood", "help_resource_mining-meat", "help_resource_mining-cloth", "help_resource_mining-ore", "help_resource_mining-water"]),
        ("help_cat-hunt", ["help_hunt-common", "help_hunt-paw_button"]),
        ("help_cat-resource_conversion", ["help_resource_conversion-campfire", "help_resource_conversion-furnace", "help_resource_conversion-well"]),
        ("help_cat-building", ["help_building-foundation", "help_building-walls", "help_building-floor", "help_building-destroy_elements"]),
        ("help_cat-interaction_with_objects", ["help_interaction-common", "help_interaction-interior"]),
        ("help_cat-car", ["help_car-common", "help_car-gasoline", "help_car-parts"]),
        ("help_cat-weapon", ["help_weapons-knife", "help_weapons-ax", "help_weapons-crowbar", "help_weapons-bow", "help_weapons-pistol", "help_weapons-rifle"]),
    ];

    private readonly List<string> categories = new();
    private readonly Dictionary<string, List<string>> items = new(StringComparer.Ordinal);
    /// <summary>
    /// The pool: the button at index i shows the i-th item of the chosen category, or is hidden.
    /// </summary>
    private readonly List<ButtonController> itemButtons = new();
    private readonly List<ButtonController> categoryButtons = new();
    private SceneObject? content;

    public SceneObject? CloseWindowButton { get; set; }

    public SceneObject? BackButton { get; set; }

    public SceneObject? ContentPlacer { get; set; }

    public UiGrid? CategoryButtonsGrid { get; set; }

    public UiGrid? CategoryItemsGrid { get; set; }

    /// <summary>The UI template of the category and item buttons.</summary>
    public string ButtonPrefab { get; set; } = string.Empty;

    public HelpScreenState State { get; private set; }

    /// <summary>
    /// Index into categories; it outlives the item page so that Back can list the same category
    /// again.
    /// </summary>
    public int SelectedCategory { get; private set; }

    public SceneObject? Content => content;

    public IReadOnlyList<ButtonController> ItemButtons => itemButtons;

    public IReadOnlyList<ButtonController> CategoryButtons => categoryButtons;

    protected override void OnInit(UiParams? parameters)
    {
        if (CloseWindowButton is not null) UiEventListener.Get(CloseWindowButton).Click += _ => Release();
        if (BackButton is not null) UiEventListener.Get(BackButton).Click += _ => OnBack();
        SelectedCategory = 0;
        BuildLists();
        BuildButtons();
        // Comes after BuildButtons so that the new buttons are coloured as well.
        ApplyColorSchemes();
        ShowCategories();
    }

    /// <summary>
    /// Clears both collections first, so a repeated call does not double the entries.
    /// </summary>
    public void BuildLists()
    {
        categories.Clear();
        items.Clear();
        foreach (var (category, keys) in Entries)
        {
            categories.Add(category);
            foreach (string key in keys) AddItem(category, key);
        }
    }

    /// <summary>
    /// Call this before BuildButtons: the pool is sized there, and an item beyond that size gets no
    /// button.
    /// </summary>
    public void AddItem(string category, string key)
    {
        if (!items.TryGetValue(category, out var list)) items[category] = list = new List<string>();
        list.Add(key);
    }

    public void BuildButtons()
    {
        foreach (string category in categories)
        {
            if (MakeButton(CategoryButtonsGrid, category, category, OnCategoryClicked) is { } button) categoryButtons.Add(button);
        }
        // Sized by the longest list so that one pool serves all categories. With the present
        // entries that is 6, giving HelpItem0 to HelpItem5.
        int poolSize = 0;
        foreach (var list in items.Values) poolSize = Math.Max(poolSize, list.Count);
        for (int i = 0; i < poolSize; i++)
        {
            if (MakeButton(CategoryItemsGrid, ItemButtonName + i, string.Empty, OnItemClicked) is { } button) itemButtons.Add(button);
        }
    }

    public void ShowCategories()
    {
        State = HelpScreenState.Categories;
        CategoryItemsGrid?.SceneObject.SetActive(false);
        CategoryButtonsGrid?.SceneObject.SetActive(true);
        CategoryButtonsGrid?.Reposition();
        BackButton?.SetActive(false);
    }

    public void OnCategoryClicked(ButtonController button)
    {
        // The id of a category button is its category key; an unknown id gives -1 and leaves the
        // screen as it is.
        int index = categories.IndexOf(button.GetId());
        if (index < 0) return;
        CategoryButtonsGrid?.SceneObject.SetActive(false);
        State = HelpScreenState.Items;
        SelectedCategory = index;
        ShowItems(SelectedCategory);
        BackButton?.SetActive(true);
    }

    /// <summary>
    /// Expects a valid index into categories. Hunting has two items, so the first two buttons are
    /// relabelled and shown and the other four hidden.
    /// </summary>
    public void ShowItems(int category)
    {
        CategoryItemsGrid?.SceneObject.SetActive(true);
        var list = items.TryGetValue(categories[category], out var found) ? found : null;
        for (int i = 0; i < itemButtons.Count; i++)
        {
            var button = itemButtons[i];
            bool used = list is not null && i < list.Count;
            button.SceneObject.SetActive(used);
            if (!used) continue;
            // OnItemClicked reads this id as the template name, so it must change together with
            // the caption.
            button.SetId(list![i]);
            SetCaption(button, list[i]);
        }
        CategoryItemsGrid?.Reposition();
    }

    public void OnItemClicked(ButtonController button)
    {
        // Pool buttons are created with an empty id and name no page until ShowItems assigns one.
        if (string.IsNullOrEmpty(button.GetId())) return;
        content = UiTemplates.InstantiateChild(button.GetId(), ContentPlacer);
        // The page was instantiated just now, so the colours have to be applied again.
        ApplyColorSchemes();
        CategoryItemsGrid?.SceneObject.SetActive(false);
        State = HelpScreenState.SelectedItem;
    }

    /// <summary>
    /// Does nothing in the Categories state, which has no level above it.
    /// </summary>
    public void OnBack()
    {
        switch (State)
        {
            case HelpScreenState.Items:
                BackButton?.SetActive(false);
                ShowCategories();
                break;
            case HelpScreenState.SelectedItem:
                content?.Destroy();
                // Dropped so that Content does not hand out a destroyed page.
                content = null;
                State = HelpScreenState.Items;
                // Shows the item grid again, which OnItemClicked hid; the Back button stays
                // visible, as one more step up remains.
                ShowItems(SelectedCategory);
                break;
        }
    }

    /// <summary>The caption follows the language when the button's label localises itself.</summary>
    private static void SetCaption(ButtonController button, string key)
    {
        // Without UiLocalize the text is looked up once, here; an empty key gives an empty caption
        // with no lookup.
        if (button.Label?.GetComponent<UiLocalize>() is { } localize) localize.Key = key;
        else button.SetLabelText(key.Length > 0 ? LocalizationTable.Get(key) : string.Empty);
    }

    /// <summary>Buttons are named for scripted runs: a category button after its key, an item button by its place.</summary>
    private ButtonController? MakeButton(UiGrid? grid, string name, string key, Action<ButtonController> onClick)
    {
        // Null when the grid is missing or no button view could be made; BuildButtons then leaves
        // that button out of its list.
        if (grid is null || UiTemplates.InstantiateView<ButtonController>(ButtonPrefab, grid.SceneObject) is not { } button) return null;
        button.SceneObject.Name = name;
        button.SetId(key);
        SetCaption(button, key);
        // The handler captures the button, not the key, so a relabelled pool button acts on its
        // current id without being bound again.
        UiEventListener.Get(button.SceneObject).Click += _ => onClick(button);
        return button;
    }
}
