/*
 * Keeps each channel's toggle, slider and SoundChannel lookup together in pairs, so loading,
 * preview and Apply can loop over them alike. Moving one widget adjusts its partner, sends the
 * slider levels to the mixer and shows the Apply button. Apply copies the widgets into the stored
 * channels, sends those to the mixer and saves. Hiding the view or closing the dialog calls
 * RestoreStoredVolumes, which puts the stored volumes back in the mixer.
 */
using Coastborne.Engine.Audio;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>
/// Five channels, each an on/off toggle paired with a volume slider. Changes are heard at once as a preview
/// and stored only by Apply; leaving the category (or closing the dialog) restores the stored volumes.
/// </summary>
public sealed class UiGameOptionsSoundCategoryView : UiBaseWidgetView, IUiMenuButtonOwner, IUiMenuToggleButtonOwner, IMenuSliderOwner
{
    /// <summary>
    /// Where a slider goes when its toggle is switched on. It must not be below AudibleVolume, or
    /// the slider would stand at a level that counts as off.
    /// </summary>
    public const float SwitchedOnVolume = 0.05f;
    public const float AudibleVolume = 0.01f;

    /// <summary>
    /// Either widget of a pair may be missing. The function takes the settings as an argument, so
    /// the list can be built before they are read.
    /// </summary>
    private readonly List<(UiMenuToggleButton? Toggle, UiMenuSlider? Slider, Func<SoundSettings, SoundChannel> Channel)> pairs = new();
    /// <summary>
    /// Null when there is no settings store; then no volume is sent to the mixer and Apply returns
    /// early.
    /// </summary>
    private SoundSettings? sound;

    public UiMenuToggleButton? CommonSoundOnToggleButton { get; set; }

    public UiMenuToggleButton? MusicOnToggleButton { get; set; }

    public UiMenuToggleButton? GameSoundsOnToggleButton { get; set; }

    public UiMenuToggleButton? AmbienceSoundsOnToggleButton { get; set; }

    public UiMenuToggleButton? UiSoundsOnToggleButton { get; set; }

    public UiMenuSlider? CommonSoundVolumeSlider { get; set; }

    public UiMenuSlider? MusicVolumeSlider { get; set; }

    public UiMenuSlider? GameSoundsVolumeSlider { get; set; }

    public UiMenuSlider? AmbienceSoundsVolumeSlider { get; set; }

    public UiMenuSlider? UiSoundsVolumeSlider { get; set; }

    public UiMenuButton? ApplySoundSettingsButton { get; set; }

    /// <summary>Where previews and the stored volumes are heard; the engine's mixer when unset.</summary>
    public IAudioMixerParameters? Mixer { get; set; }

    /// <summary>
    /// Created on first use and then kept, so a Mixer set beforehand means the engine's audio
    /// system is not asked for.
    /// </summary>
    private IAudioMixerParameters CurrentMixer => Mixer ??= new EngineAudioMixerParameters(AudioSystem.Instance.Mixer);

    protected override void OnPostInit()
    {
        // Keeps the channels from being listed twice if this runs again.
        pairs.Clear();
        pairs.Add((CommonSoundOnToggleButton, CommonSoundVolumeSlider, static s => s.Common));
        pairs.Add((MusicOnToggleButton, MusicVolumeSlider, static s => s.Music));
        pairs.Add((GameSoundsOnToggleButton, GameSoundsVolumeSlider, static s => s.GameSounds));
        pairs.Add((AmbienceSoundsOnToggleButton, AmbienceSoundsVolumeSlider, static s => s.AmbienceSounds));
        pairs.Add((UiSoundsOnToggleButton, UiSoundsVolumeSlider, static s => s.UiSounds));
        foreach (var pair in pairs) pair.Toggle?.Init(this);
        foreach (var pair in pairs) pair.Slider?.Init(this);
        ApplySoundSettingsButton?.Init(this);
        sound = OptionsServices.Settings?.Current.Sound;
        Refresh();
    }

    protected override void OnShow() => Refresh();

    protected override void OnHide() => RestoreStoredVolumes();

    /// <summary>Undoes a preview that was not applied.</summary>
    public void RestoreStoredVolumes() => sound?.ApplyVolumes(CurrentMixer);

    public void OnMenuToggleChanged(UiMenuToggleButton toggle)
    {
        int index = pairs.FindIndex(p => p.Toggle == toggle);
        if (index < 0) return;
        ShowApplyButton();
        // The former level is not remembered: a slider at 0.7 switched off and on again stands at
        // 0.05. The move is silent, as the slider's report would set the toggle in turn.
        pairs[index].Slider?.ScrollBar?.SetValue(toggle.IsOn() ? SwitchedOnVolume : 0f, notify: false);
        Preview();
    }

    public void OnMenuSliderChanged(UiMenuSlider slider)
    {
        int index = pairs.FindIndex(p => p.Slider == slider);
        if (index < 0) return;
        ShowApplyButton();
        // A level of 0.005 turns the toggle off, 0.01 turns it on. A reported toggle change would
        // move the slider to 0.05 or 0 while the player is dragging it.
        pairs[index].Toggle?.SetOn(slider.GetValue() >= AudibleVolume, notify: false);
        Preview();
    }

    public void OnMenuButtonClicked(UiMenuButton button)
    {
        if (button != ApplySoundSettingsButton || sound is null || OptionsServices.Settings is not { } store) return;
        foreach (var (toggle, slider, channelOf) in pairs)
        {
            // This is the stored channel itself, and a missing toggle or slider leaves its part of
            // it unchanged.
            var channel = channelOf(sound);
            if (toggle is not null) channel.IsOn = toggle.IsOn();
            if (slider is not null) channel.Volume = slider.GetValue();
        }
        // After the loop, so the mixer gets the newly stored values in place of the preview.
        sound.ApplyVolumes(CurrentMixer);
        store.Save();
        ApplySoundSettingsButton?.Hide();
    }

    private void Refresh()
    {
        if (sound is not null)
        {
            foreach (var (toggle, slider, channelOf) in pairs)
            {
                var channel = channelOf(sound);
                toggle?.SetOn(channel.IsOn, notify: false);
                slider?.ScrollBar?.SetValue(channel.Volume, notify: false);
            }
        }
        // The sliders were set silently, so their percentages have to be updated here.
        ShowLabels();
        ApplySoundSettingsButton?.Hide();
    }

    /// <summary>The sliders straight to the mixer, whatever the toggles say.</summary>
    private void Preview()
    {
        // Sends each channel that has a slider, not just the changed one, converting its level to
        // decibels for the mixer.
        if (sound is not null)
            foreach (var (_, slider, channelOf) in pairs)
                if (slider is not null) CurrentMixer.SetFloat(channelOf(sound).MixerParameter, VolumeDecibels.FromLevel(slider.GetValue()));
        ShowLabels();
    }

    private void ShowLabels()
    {
        foreach (var pair in pairs) pair.Slider?.ShowAmountAsPercent();
    }

    private void ShowApplyButton()
    {
        if (ApplySoundSettingsButton is { } button && !button.IsShown()) button.Show();
    }
}
