/*
 * Turns the text of an input script into an ordered list of timed events, which InputScriptPlayer
 * plays frame by frame. Parse walks the lines and hands each one that is not blank or a comment to
 * a fresh LineParser, which reads the time first, then the command and its arguments, moving one
 * position from left to right. A line adds one event, or several for taps and drags, with the same
 * time and line number. The first line that cannot be read throws InputScriptException, so no
 * partly read script is returned.
 */
using System.Globalization;
using System.Numerics;

namespace Coastborne.Engine.Input.Scripts;

/// <summary>
/// A parsed input script: one event per line, "&lt;seconds&gt; &lt;command&gt;", with blank lines and "#" comment lines
/// ignored. Commands: "key down K", "key up K", "key tap K" (pressed and released within one frame), "pointer move X Y", "pointer down X Y", "pointer up X Y",
/// "text ANY TEXT", "tap NAME", "rtap NAME" (right button), "drag FROM TO" (press on FROM, move over
/// <see cref="DragSteps"/> frames, release over TO), "wheel DELTA" (mouse wheel notches this frame, up positive),
/// "pad down B" and "pad up B" (gamepad face button A, B, X or Y), "pad axis AXIS VALUE" (Horizontal1, Vertical1,
/// Horizontal2 or Vertical2, −1..1, held until set again), "mouse down|up left|right|middle" (a mouse button where
/// the pointer is; the captured cursor of play gives the hands' action and aim), "screenshot NAME" (NAME.png of this
/// frame, beside the run's screenshot file; letters, digits, "-" and "_"), "quit". A widget name "A/B" is B under A. Times count
/// from the start of the run and never go back.
/// </summary>
public sealed class InputScript
{
    /// <summary>Frames a scripted drag takes from press to release, each moving the pointer a step.</summary>
    public const int DragSteps = 8;

    /// <summary>
    /// Reached through Parse alone, so the event times never decrease. InputScriptPlayer relies on
    /// that: it stops at the first event not yet due and does not look past it.
    /// </summary>
    private InputScript(string source, IReadOnlyList<InputScriptEvent> events)
    {
        Source = source;
        Events = events;
    }

    public string Source { get; }

    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>
    /// The path doubles as the script's name in error messages.
    /// </summary>
    public static InputScript Load(string path) => Parse(File.ReadAllText(path), path);

    public static InputScript Parse(string text, string source)
    {
        var events = new List<InputScriptEvent>();
        var reader = new StringReader(text);
        double previousTime = 0;
        int lineNumber = 0;
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            // Counted before blank and comment lines are skipped, so errors give the line as a
            // text editor numbers it.
            lineNumber++;
            // Allows indented lines; it also means that typed text cannot end in spaces.
            string trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed[0] == '#') continue;
            var parser = new LineParser(source, lineNumber, trimmed);
            double time = parser.ReadTime();
            // Equal times pass and play in the order written: 1.5 after 1.5 is accepted, 1.4 after
            // 1.5 throws.
            if (time < previousTime) throw parser.Error($"time {Format(time)} is earlier than the line before ({Format(previousTime)})");
            previousTime = time;
            parser.ReadEvents(time, events);
        }
        return new InputScript(source, events);
    }

    private static string Format(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads one trimmed line through a moving position. Calls consume words in order, so ReadTime
    /// has to run before ReadEvents, and both must act on the same variable: a copy would advance
    /// on its own.
    /// </summary>
    private ref struct LineParser
    {
        private readonly string source;
        private readonly int lineNumber;
        private readonly string line;
        private int position;

        public LineParser(string source, int lineNumber, string line)
        {
            this.source = source;
            this.lineNumber = lineNumber;
            this.line = line;
            position = 0;
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write throw in a switch arm
        /// and the compiler knows the path ends there.
        /// </summary>
        public InputScriptException Error(string problem) => new(source, lineNumber, problem);

        public double ReadTime()
        {
            string token = NextWord("a time in seconds");
            // Invariant culture keeps the decimal sign a dot on every machine. IsFinite is needed
            // because NaN parses too: it is not below zero, and each comparison with it is false,
            // so it would also pass the order check in Parse.
            if (!double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out double time) || !double.IsFinite(time) || time < 0)
                throw Error($"\"{token}\" is not a time in seconds");
            return time;
        }

        /// <summary>
        /// Expects the position just after the time. Each command reads its arguments and rejects
        /// leftovers, or takes the whole rest of the line, before its events are added. Command
        /// words must match in exact case, whereas key names need not.
        /// </summary>
        public void ReadEvents(double time, List<InputScriptEvent> events)
        {
            string command = NextWord("a command");
            switch (command)
            {
                case "key":
                    string direction = NextWord("\"down\", \"up\" or \"tap\"");
                    var keyCommand = direction switch
                    {
                        "down" => InputScriptCommand.KeyDown,
                        "up" => InputScriptCommand.KeyUp,
                        "tap" => InputScriptCommand.KeyTap,
                        _ => throw Error($"key: expected \"down\", \"up\" or \"tap\", found \"{direction}\""),
                    };
                    string keyName = NextWord("a key name");
                    if (!KeyNames.TryParse(keyName, out var key)) throw Error($"unknown key \"{keyName}\"");
                    EndOfLine();
                    events.Add(new InputScriptEvent(time, keyCommand, lineNumber, Key: key));
                    break;
                case "pointer":
                    string action = NextWord("\"move\", \"down\" or \"up\"");
                    var pointerCommand = action switch
                    {
                        "move" => InputScriptCommand.PointerMove,
                        "down" => InputScriptCommand.PointerDown,
                        "up" => InputScriptCommand.PointerUp,
                        _ => throw Error($"pointer: expected \"move\", \"down\" or \"up\", found \"{action}\""),
                    };
                    var at = new Vector2(ReadCoordinate("X"), ReadCoordinate("Y"));
                    EndOfLine();
                    events.Add(new InputScriptEvent(time, pointerCommand, lineNumber, Position: at));
                    break;
                case "text":
                    string typed = Rest();
                    if (typed.Length == 0) throw Error("text: nothing to type");
                    events.Add(new InputScriptEvent(time, InputScriptCommand.Text, lineNumber, Text: typed));
                    break;
                case "tap":
                    string widget = Rest();
                    if (widget.Length == 0) throw Error("tap: expected a widget name");
                    // Both halves carry the same time; the player sees that the left button has
                    // already changed and holds the release back until the next frame.
                    events.Add(new InputScriptEvent(time, InputScriptCommand.TapPress, lineNumber, Text: widget));
                    events.Add(new InputScriptEvent(time, InputScriptCommand.TapRelease, lineNumber, Text: widget));
                    break;
                case "wheel":
                    float notches = ReadNumber("DELTA", "a number of wheel notches");
                    EndOfLine();
                    events.Add(new InputScriptEvent(time, InputScriptCommand.Wheel, lineNumber, Value: notches));
                    break;
                case "pad":
                    events.Add(ReadPad(time));
                    break;
                case "rtap":
                    string rightWidget = Rest();
                    if (rightWidget.Length == 0) throw Error("rtap: expected a widget name");
                    events.Add(new InputScriptEvent(time, InputScriptCommand.RightTapPress, lineNumber, Text: rightWidget));
                    events.Add(new InputScriptEvent(time, InputScriptCommand.RightTapRelease, lineNumber, Text: rightWidget));
                    break;
                case "drag":
                    // Both names are single words here, since whitespace separates them; tap and
                    // rtap take the rest of the line, so their names may contain spaces.
                    string from = NextWord("drag: the widget to drag from");
                    string to = NextWord("drag: the widget to drop on");
                    EndOfLine();
                    events.Add(new InputScriptEvent(time, InputScriptCommand.DragPress, lineNumber, Text: from));
                    // Position holds the step and the step count here, not pixels; the player
                    // divides them to place the pointer between the two widgets. Step 2 of 8 is
                    // 0.25 of the way, step 8 lands on TO. With press and release, one drag line
                    // makes 10 events.
                    for (int step = 1; step <= DragSteps; step++)
                        events.Add(new InputScriptEvent(time, InputScriptCommand.DragMove, lineNumber, Position: new Vector2(step, DragSteps), Text: to));
                    events.Add(new InputScriptEvent(time, InputScriptCommand.DragRelease, lineNumber, Text: to));
                    break;
                case "mouse":
                    events.Add(ReadMouse(time));
                    break;
                case "screenshot":
                    string shot = NextWord("screenshot: a file name");
                    // NextWord never returns an empty word, so All cannot pass on nothing. Dots
                    // and path separators are refused, which keeps the name from carrying a folder
                    // or an extension.
                    if (!shot.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                        throw Error($"screenshot: \"{shot}\" is no plain file name (letters, digits, \"-\" and \"_\")");
                    EndOfLine();
                    events.Add(new InputScriptEvent(time, InputScriptCommand.Screenshot, lineNumber, Text: shot));
                    break;
                case "quit":
                    // Lines after this one are still parsed and checked; quitting happens only
                    // when the player reaches the event.
                    EndOfLine();
                    events.Add(new InputScriptEvent(time, InputScriptCommand.Quit, lineNumber));
                    break;
                default:
                    throw Error($"unknown command \"{command}\"");
            }
        }

        /// <summary>
        /// Reads no coordinates: the event's Position stays at its default, and the player changes
        /// the button without moving the pointer.
        /// </summary>
        private InputScriptEvent ReadMouse(double time)
        {
            string action = NextWord("\"down\" or \"up\"");
            var command = action switch
            {
                "down" => InputScriptCommand.MouseDown,
                "up" => InputScriptCommand.MouseUp,
                _ => throw Error($"mouse: expected \"down\" or \"up\", found \"{action}\""),
            };
            string buttonName = NextWord("a mouse button");
            var button = buttonName switch
            {
                "left" => MouseButton.Left,
                "right" => MouseButton.Right,
                "middle" => MouseButton.Middle,
                _ => throw Error($"mouse: unknown button \"{buttonName}\" (left, right or middle)"),
            };
            EndOfLine();
            return new InputScriptEvent(time, command, lineNumber, MouseButton: button);
        }

        private InputScriptEvent ReadPad(double time)
        {
            string action = NextWord("\"down\", \"up\" or \"axis\"");
            if (action == "axis")
            {
                string axisName = NextWord("an axis name");
                if (!TryParseName(axisName, out GamepadAxis axis))
                    throw Error($"pad axis: unknown axis \"{axisName}\" (Horizontal1, Vertical1, Horizontal2 or Vertical2)");
                float value = ReadNumber("VALUE", "a stick position");
                // Both ends are included: -1 and 1 pass, 1.01 throws. NaN would slip through this
                // pattern, but ReadNumber has already rejected it.
                if (value is < -1f or > 1f) throw Error($"pad axis: {Format(value)} is outside −1..1");
                EndOfLine();
                return new InputScriptEvent(time, InputScriptCommand.PadAxis, lineNumber, Value: value, Axis: axis);
            }
            var command = action switch
            {
                "down" => InputScriptCommand.PadDown,
                "up" => InputScriptCommand.PadUp,
                _ => throw Error($"pad: expected \"down\", \"up\" or \"axis\", found \"{action}\""),
            };
            string buttonName = NextWord("a button name");
            if (!TryParseName(buttonName, out GamepadButton button))
                throw Error($"pad: unknown button \"{buttonName}\" (A, B, X or Y)");
            EndOfLine();
            return new InputScriptEvent(time, command, lineNumber, Button: button);
        }

        /// <summary>An enum member by its exact name; .NET would also take a number ("0") or a list ("A,B").</summary>
        private static bool TryParseName<T>(string name, out T value) where T : struct, Enum =>
            Enum.TryParse(name, ignoreCase: false, out value) && Enum.GetName(value) == name;

        /// <summary>
        /// Gives a missing coordinate its own wording: "pointer move" alone reports "expected the X
        /// position in pixels", while a malformed one is reported as not a number of pixels.
        /// </summary>
        private float ReadCoordinate(string name) => ReadNumber(name, "a number of pixels", $"the {name} position in pixels");

        private float ReadNumber(string name, string what, string? expected = null)
        {
            string token = NextWord(expected ?? $"{name}, {what}");
            if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
                throw Error($"{name}: \"{token}\" is not {what}");
            return value;
        }

        /// <summary>
        /// Returns the next run of characters up to whitespace and leaves the position on that
        /// whitespace or at the end of the line, which Rest depends on. The argument completes the
        /// message thrown when no word is left.
        /// </summary>
        private string NextWord(string expected)
        {
            SkipSpaces();
            int start = position;
            while (position < line.Length && !char.IsWhiteSpace(line[position])) position++;
            if (position == start) throw Error($"expected {expected}");
            return line[start..position];
        }

        /// <summary>Everything after the command's single separating space, kept as written.</summary>
        private string Rest()
        {
            // Steps over one character only, so a second space after "text" becomes part of what
            // is typed. If the command ends the line, the result is empty and the callers throw.
            if (position < line.Length) position++;
            return position >= line.Length ? string.Empty : line[position..];
        }

        /// <summary>
        /// Stops extra words from being silently ignored: "quit now" throws and quotes "now".
        /// </summary>
        private void EndOfLine()
        {
            SkipSpaces();
            if (position < line.Length) throw Error($"unexpected \"{line[position..]}\" at the end of the line");
        }

        private void SkipSpaces()
        {
            while (position < line.Length && char.IsWhiteSpace(line[position])) position++;
        }
    }
}
