/*
 * Checks which key presses ask for a fullscreen switch, and that the remembered choice survives
 * being read back through newly opened preferences. The key cases come as held keys, newly pressed
 * keys and the expected answer.
 */
using Coastborne.Engine.Input;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.TestSupport;

namespace Coastborne.Engine.Tests.Rendering;

public sealed class FullscreenChoiceTests
{
    public static TheoryData<Key[], Key[], bool> Presses => new()
    {
        { [], [Key.F11], true },
        { [Key.LeftAlt], [Key.Enter], true },
        { [], [Key.Enter], false },
        { [Key.LeftAlt], [], false },
        { [Key.F11], [], false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void F11OrAltEnter_AsksForTheSwitch_OnTheFrameTheKeyGoesDown(Key[] held, Key[] pressed, bool requested)
    {
        var keyboard = new KeyboardState();
        foreach (var key in held) keyboard.SetKey(key, true);
        // Starting a frame here turns the earlier keys into held ones, so only keys set afterwards
        // count as going down. Without it, a held F11 would ask for the switch.
        keyboard.BeginFrame();
        foreach (var key in pressed) keyboard.SetKey(key, true);
        Assert.Equal(requested, FullscreenChoice.IsRequested(keyboard));
    }

    [Fact]
    public void TheChoice_IsOnDiskAtOnce_AndReadAtTheNextStart()
    {
        using var folder = new TempFolder();
        Assert.False(FullscreenChoice.Load(Preferences.Open(folder.Path)));

        // Preferences are reopened for each call, so the value must have been written by Remember
        // itself and not merely kept in an open instance.
        FullscreenChoice.Remember(Preferences.Open(folder.Path), true);
        Assert.True(FullscreenChoice.Load(Preferences.Open(folder.Path)));

        FullscreenChoice.Remember(Preferences.Open(folder.Path), false);
        Assert.False(FullscreenChoice.Load(Preferences.Open(folder.Path)));
    }
}
