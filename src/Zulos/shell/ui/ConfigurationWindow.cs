using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Shell.UI;

/// <summary>
/// The settings window, opened by the gear in the upper bar: the music, effects and voice sliders, the master mute,
/// the language buttons and the link row. It sits on an always-active object, so the stored volumes and mutes reach
/// every source at scene start, whether the card is ever opened or not.
/// </summary>
public sealed class ConfigurationWindow : Component
{
    /// <summary>The master mute as last applied.</summary>
    public bool isGameMute;

    public AudioSource? voiceSource;
    public Slider? musicVolumeSlider;
    public Slider? sfxVolumeSlider;
    public Slider? voicesVolumeSlider;

    public Text? configurationWindowTitleText;
    public Text? cWChangeLanguageText;
    public Text? cWMuteAudioText;
    public Text? cWMusicVolumeText;
    public Text? cWSFXVolumeText;
    public Text? cWVoicesVolumeText;
    public Text? privacyPolicyText;

    /// <summary>The mute button's picture, and its faces for sound on and sound off (a crossed speaker).</summary>
    public Image? muteIcon;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;

    /// <summary>The halo round each language button, in the order of the languages; the current one shows.</summary>
    public GameObject[] languageMarks = [];

    /// <summary>The window's card; the component stays on an object that is always active.</summary>
    public GameObject? window;

    protected override void OnStart()
    {
        // The main scene builds its sound objects after this window; its voice source is the effects singleton's.
        if (!voiceSource.IsAlive())
        {
            voiceSource = SfxHandler.Instance.OrNull()?.voices;
        }

        // The sliders show the stored factors, clamped; nothing is stored until a slider moves.
        var sfx = AudioSettings.Factor(Game.Settings, PrefsKeyNames.sfxVolume);
        var voices = AudioSettings.Factor(Game.Settings, PrefsKeyNames.voicesVolume);
        var music = AudioSettings.Factor(Game.Settings, PrefsKeyNames.musicVolume);
        sfxVolumeSlider.OrNull()?.SetValueWithoutNotify(sfx);
        voicesVolumeSlider.OrNull()?.SetValueWithoutNotify(voices);
        musicVolumeSlider.OrNull()?.SetValueWithoutNotify(music);

        musicVolumeSlider.OrNull()?.OnValueChanged.AddListener(_ => UpdateMusicVolume());
        sfxVolumeSlider.OrNull()?.OnValueChanged.AddListener(_ => UpdateSfxVolumes());
        voicesVolumeSlider.OrNull()?.OnValueChanged.AddListener(_ => UpdateVoiceVolume());

        var translations = TranslationHandler.Instance.OrNull();
        if (translations is not null)
        {
            translations.onTranslationUpdated += Instance_onTranslationUpdated;
        }

        UpdateTexts();

        // The stored volumes reach every source now, by the one rule: designed volume times factor.
        foreach (var source in AudioSettings.EffectSources())
        {
            AudioSettings.Apply(source, sfx);
        }

        ApplyVoices(voices);
        foreach (var source in MusicAudioSource.Group)
        {
            AudioSettings.Apply(source, music);
        }

        var settings = Game.Settings;
        if (!settings.HasKey(PrefsKeyNames.isGameMute))
        {
            settings.SetInt(PrefsKeyNames.isGameMute, 0);
        }

        switch (settings.GetInt(PrefsKeyNames.isGameMute))
        {
            case 0:
                ChangeSoundMuteState(false);
                break;
            case 1:
                ChangeSoundMuteState(true);
                break;
        }

        Log.Info($"Audio settings: music {AudioSettings.Figure(music)}, effects {AudioSettings.Figure(sfx)}, voices {AudioSettings.Figure(voices)}, master mute {YesNo(isGameMute)}, sound toggle mute {YesNo(AudioSettings.SoundToggleMuted(Game.Settings))}");
    }

    public void ChangeMuteStateButton() => ChangeSoundMuteState(!isGameMute);

    /// <summary>Stores and applies the master mute to the effects, the voices and the music.</summary>
    public void ChangeSoundMuteState(bool mute)
    {
        Game.Settings.SetInt(PrefsKeyNames.isGameMute, mute ? 1 : 0);
        var stored = Game.Settings.GetInt(PrefsKeyNames.isGameMute);
        if (stored is not (0 or 1))
        {
            return;
        }

        var muted = stored == 1;
        foreach (var source in AudioSettings.AllSources())
        {
            AudioSettings.ApplyMute(source, muted);
        }

        AudioSettings.ApplyMute(voiceSource, muted);
        isGameMute = muted;
        if (muteIcon.IsAlive())
        {
            muteIcon.Sprite = muted ? soundOffSprite : soundOnSprite;
        }
    }

    public void UpdateMusicVolume()
    {
        var music = MusicAudioSource.MusicSource;
        if (!music.IsAlive() || !musicVolumeSlider.IsAlive())
        {
            return;
        }

        foreach (var source in MusicAudioSource.Group)
        {
            AudioSettings.Apply(source, musicVolumeSlider.Value);
        }
        Game.Settings.SetFloat(PrefsKeyNames.musicVolume, musicVolumeSlider.Value);
    }

    /// <summary>The effects slider: every effect source; the voices keep to their own slider.</summary>
    public void UpdateSfxVolumes()
    {
        var sources = AudioSettings.EffectSources().ToList();
        if (sources.Count == 0 || !sfxVolumeSlider.IsAlive())
        {
            return;
        }

        foreach (var source in sources)
        {
            AudioSettings.Apply(source, sfxVolumeSlider.Value);
        }

        Game.Settings.SetFloat(PrefsKeyNames.sfxVolume, sfxVolumeSlider.Value);
    }

    public void UpdateVoiceVolume()
    {
        if (!voiceSource.IsAlive() || !voicesVolumeSlider.IsAlive())
        {
            return;
        }

        ApplyVoices(voicesVolumeSlider.Value);
        Game.Settings.SetFloat(PrefsKeyNames.voicesVolume, voicesVolumeSlider.Value);
    }

    public void UpdateTexts()
    {
        var translations = TranslationHandler.Instance.OrNull();
        if (translations is null)
        {
            return;
        }

        for (var i = 0; i < languageMarks.Length; i++)
        {
            languageMarks[i].OrNull()?.SetActive(i == (int)translations.currentTranslation);
        }

        var text = translations.gameText;

        UpdateLabelText.UpdateText(configurationWindowTitleText, text.configurationWindowTitleText);
        UpdateLabelText.UpdateText(cWChangeLanguageText, text.cWChangeLanguageText);
        UpdateLabelText.UpdateText(cWMuteAudioText, text.cWMuteAudioText);
        UpdateLabelText.UpdateText(cWMusicVolumeText, text.cWMusicVolumeText);
        UpdateLabelText.UpdateText(cWSFXVolumeText, text.cWSFXVolumeText);
        UpdateLabelText.UpdateText(cWVoicesVolumeText, text.cWVoicesVolumeText);
        UpdateLabelText.UpdateText(privacyPolicyText, text.privacyPolicyText);
    }

    /// <summary>The gear and the close button: opens or closes the window, which hides the menus while it shows.</summary>
    public void EnableWindow(bool open)
    {
        if (!window.IsAlive() || window.ActiveSelf == open)
        {
            return;
        }

        window.SetActive(open);

        GlobalObjects.instance.OrNull()?.ChangeDefaultMenuState(!open);
    }

    private void ApplyVoices(float factor)
    {
        foreach (var source in AudioSettings.VoiceSources())
        {
            AudioSettings.Apply(source, factor);
        }

        AudioSettings.Apply(voiceSource, factor);
    }

    private static string YesNo(bool value) => value ? "yes" : "no";

    private void Instance_onTranslationUpdated(object? sender, TranslationHandler.Translations e) => UpdateTexts();
}
