/*
 * Lays out a grid of places on a board and fills them with dishes. Build makes the places hidden
 * and keeps each slot, icon and price text in lines; Show then walks that same list in order,
 * fills the first places and hides the rest. Build has to come before Show, since Show can display
 * no more dishes than there are places.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>The chalk board over the counter: the day's dishes, each its picture with its price under it.</summary>
public sealed class CafeMenuBoard : Component
{
    public const int Columns = 3;
    public const float IconSize = 0.15f;
    public const float ColumnStep = 0.22f;
    public const float RowStep = 0.24f;
    /// <summary>Prices are read from the counter, not from the street through the walls.</summary>
    public const float PriceReadDistance = 5f;

    private static readonly Color Chalk = new(0.95f, 0.93f, 0.86f);
    private readonly List<(SceneObject Slot, ItemIconQuad Icon, WorldText Price)> lines = new();

    /// <summary>Makes the board's places for <paramref name="count"/> dishes on its face, centred on <paramref name="face"/>.</summary>
    public void Build(int count, Vector3 face)
    {
        // Rounds up, so a part-filled last row still counts: 4 dishes give (4 + 2) / 3 = 2 rows.
        int rows = (count + Columns - 1) / Columns;
        for (int i = 0; i < count; i++)
        {
            int column = i % Columns, row = i / Columns;
            var slot = new SceneObject("Dish" + i, SceneObject);
            // Columns fall at -0.22, 0 and 0.22 from the middle; with two rows the slots sit at
            // 0.15 and -0.09, the 0.03 leaving room for the price below.
            slot.Transform.LocalPosition = face + new Vector3((column - (Columns - 1) * 0.5f) * ColumnStep, ((rows - 1) * 0.5f - row) * RowStep + 0.03f, 0f);
            var icon = new SceneObject("Icon", slot);
            var price = new SceneObject("Price", slot);
            price.Transform.LocalPosition = new Vector3(0f, -IconSize * 0.5f - 0.03f, 0f);
            var text = price.AddComponent<WorldText>();
            text.Size = 0.045f;
            text.Color = Chalk;
            text.MaxDistance = PriceReadDistance;
            lines.Add((slot, new ItemIconQuad(icon, new Vector2(IconSize, IconSize), castShadows: false), text));
            slot.SetActive(false);
        }
    }

    public int ShownCount { get; private set; }

    public void Show(IReadOnlyList<ItemBase> dishes, Func<string, int> price)
    {
        // Dishes beyond the built places are left out, and with no places built the count is 0.
        ShownCount = Math.Min(dishes.Count, lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            var (slot, icon, text) = lines[i];
            bool used = i < ShownCount;
            slot.SetActive(used);
            // A hidden slot keeps its former picture and price until it is used again.
            if (!used) continue;
            icon.Show(dishes[i]);
            text.Text = "$" + price(dishes[i].GetName()).ToString(CultureInfo.InvariantCulture);
        }
        Log.Info($"Cafe menu board: {string.Join(", ", dishes.Take(ShownCount).Select(dish => dish.GetName()))}");
    }
}
