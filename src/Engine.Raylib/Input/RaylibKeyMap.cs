/*
 * Builds the two-way translation between the engine's keys and raylib's once, when the class is
 * first used. Build fills an array indexed by the engine key, and BuildReverse inverts that array
 * into the dictionary behind TryGetKey.
 */
using Coastborne.Engine.Input;
using Raylib_cs;

namespace Coastborne.Engine.Raylib.Input;

/// <summary>Our keys to raylib's, indexed by <see cref="Key"/>.</summary>
internal static class RaylibKeyMap
{
    public static readonly KeyboardKey[] ByKey = Build();

    /// <summary>
    /// Must stay below ByKey: static fields initialise in textual order, and BuildReverse reads
    /// that array.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = BuildReverse();

    public static bool TryGetKey(KeyboardKey raylibKey, out Key key) => ByRaylibKey.TryGetValue(raylibKey, out key);

    private static Dictionary<KeyboardKey, Key> BuildReverse()
    {
        var reverse = new Dictionary<KeyboardKey, Key>(ByKey.Length);
        // The indexer overwrites, so if several engine keys share one raylib key, the
        // highest-numbered wins.
        for (int key = 0; key < ByKey.Length; key++) reverse[ByKey[key]] = (Key)key;
        return reverse;
    }

    private static KeyboardKey[] Build()
    {
        var map = new KeyboardKey[KeyNames.Count];
        // Relies on both enums numbering their letters consecutively: letter 2 pairs Key.A + 2
        // with KeyboardKey.A + 2. Digits and function keys work likewise.
        for (int letter = 0; letter < 26; letter++) map[(int)Key.A + letter] = KeyboardKey.A + letter;
        for (int digit = 0; digit < 10; digit++) map[(int)Key.Digit0 + digit] = KeyboardKey.Zero + digit;
        for (int function = 0; function < 12; function++) map[(int)Key.F1 + function] = KeyboardKey.F1 + function;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        return map;
    }
}
