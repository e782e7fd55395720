/*
 * Shows one falling bonus as a coloured capsule with a letter made of small quads. The stage
 * creates it from the bonus's size and colour table; kind and position are then set through the
 * view interface. SetPosition only stores the value, and the object moves when the stage calls
 * Refresh.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Views;

/// <summary>A falling capsule: a quad in its kind's colour with the kind's letter drawn in 3 × 5 cells.</summary>
public sealed class BrickwaveBonusView : Component, IBrickwaveBonusView
{
    private const float Z = -0.03f;
    private static readonly Color LetterColor = new(1f, 1f, 1f);

    private Vector3 position;
    private BrickwaveBonusData? colours;
    private Vector2 size;

    public BrickwaveStage? Stage { get; private set; }

    public MeshRenderer? _bonusWidget { get; private set; }

    public SceneObject? _bonusLabel { get; private set; }

    public BrickwaveBonusType Kind { get; private set; }

    public static BrickwaveBonusView Create(BrickwaveStage stage, Vector3 fieldSize, BrickwaveBonusData? colours)
    {
        var obj = new SceneObject("BrickwaveBonusView", stage.BonusesRoot) { Layer = BrickwaveStage.Layer };
        var view = obj.AddComponent<BrickwaveBonusView>();
        view.Stage = stage;
        view.colours = colours;
        view.size = BrickwaveStage.ToSize(fieldSize);
        // The size goes to the capsule quad and the root stays unscaled, so the letter's cells
        // remain square.
        view._bonusWidget = StageQuads.Add(obj, "Capsule", Vector3.Zero, view.size, Color.White);
        view._bonusLabel = new SceneObject("Letter", obj) { Layer = BrickwaveStage.Layer };
        return view;
    }

    public Vector3 GetPosition() => position;

    public void SetPosition(Vector3 newPosition) => position = newPosition;

    public void SetType(BrickwaveBonusType kind)
    {
        Kind = kind;
        // Without a colour table, or with a kind missing from it, the capsule keeps the white it
        // was created with.
        if (_bonusWidget is not null && colours is not null && colours.BonusesColors.TryGetValue(kind, out var colour))
            _bonusWidget.SharedMaterial = StageQuads.MaterialOf(colour);
        if (_bonusLabel is null) return;
        // The letter fills the capsule's height: five cells and a margin of one above and below.
        float cell = size.Y / (BrickwaveLetters.Rows + 2);
        foreach (var (column, row) in BrickwaveLetters.Cells(BrickwaveNames.LetterOf(kind)))
        {
            // Column 1, row 2 is the glyph's middle and lands on the capsule's centre. Rows count
            // downwards while y points up, hence 2 - row: in a capsule 0.7 high a cell is 0.1, and
            // the top left cell sits at (-0.1, 0.2).
            var at = new Vector3((column - 1) * cell, (2 - row) * cell, -0.01f);
            StageQuads.Add(_bonusLabel, "Cell", at, new Vector2(cell, cell), LetterColor);
        }
    }

    /// <summary>
    /// Each lit cell is one child object, so an 'E' gives 10.
    /// </summary>
    public int LetterCells => _bonusLabel?.Transform.ChildCount ?? 0;

    public void Refresh() => Transform.LocalPosition = BrickwaveStage.ToLocal(position, Z);

    public void DestroyView()
    {
        Stage?.Forget(this);
        SceneObject.Destroy();
    }
}
