/*
 * Lets the player choose between two voices for the character being edited and hear a sample.
 * Toggle changes go to ChangeVoice, which stores the choice on the character, turns the other
 * toggle off and plays a sample through TestVoice. In the other direction, the outfit-change event
 * sets both toggles from the character's stored voice. The character is looked up through the
 * editor at each use and not kept here.
 */
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.Outfits;

/// <summary>The editor's two voice toggles and its test button; the toggles follow the character at each opening.</summary>
public sealed class CharacterEditorVoiceHandler : Component
{
    public Toggle? voice1Toggle;
    public Toggle? voice2Toggle;
    public Button? testVoiceButton;

    protected override void OnStart()
    {
        voice1Toggle?.OnValueChanged.AddListener(on => ChangeVoice(voice1Toggle, on));
        voice2Toggle?.OnValueChanged.AddListener(on => ChangeVoice(voice2Toggle, on));
        testVoiceButton?.OnClick.AddListener(TestVoice);
        var hub = GlobalObjects.instance.OrNull();
        if (hub is not null)
        {
            hub.onOutfitChangeTime += Instance_onOutfitChangeTime;
        }
    }

    protected override void OnDestroyed()
    {
        // The hub is looked up again and may be gone by now, in which case there is nothing to
        // detach from.
        var hub = GlobalObjects.instance.OrNull();
        if (hub is not null)
        {
            hub.onOutfitChangeTime -= Instance_onOutfitChangeTime;
        }
    }

    /// <summary>
    /// Stores the voice when a toggle is switched on. Switching one off changes no voice and goes
    /// straight to the sample. The voice is written before TestVoice reads it back, so the sample
    /// is heard in the newly chosen voice.
    /// </summary>
    public void ChangeVoice(Toggle toggle, bool value)
    {
        var tamago = Edited();
        if (toggle == voice1Toggle && value)
        {
            if (tamago is not null)
            {
                tamago.VoicesType = TamagoVoicesHandler.VoicesType.Voice1;
            }

            voice2Toggle.OrNull()!.IsOn = false;
        }
        else if (toggle == voice2Toggle && value)
        {
            if (tamago is not null)
            {
                tamago.VoicesType = TamagoVoicesHandler.VoicesType.Voice2;
            }

            voice1Toggle.OrNull()!.IsOn = false;
        }

        TestVoice();
    }

    /// <summary>
    /// Plays a random line in the character's stored voice; silent when no character is being
    /// edited or the voices are missing.
    /// </summary>
    public void TestVoice()
    {
        var tamago = Edited();
        var voices = TamagoVoicesHandler.instance.OrNull();
        if (tamago is null || voices is null)
        {
            return;
        }

        SfxHandler.Instance.OrNull()?.PlaySfx(voices.GetRandomSpeech(tamago.VoicesType), false);
    }

    public void Instance_onOutfitChangeTime(object? sender, GlobalObjects.OutfitChangeTime e)
    {
        // Events with changeTime false are ignored, so the toggles follow the character at an
        // opening and not at a closing.
        if (!e.changeTime || !e.tamago.IsAlive() || !voice1Toggle.IsAlive() || !voice2Toggle.IsAlive())
        {
            return;
        }

        switch (e.tamago.VoicesType)
        {
            case TamagoVoicesHandler.VoicesType.Voice1:
                voice1Toggle.IsOn = true;
                voice2Toggle.IsOn = false;
                break;
            case TamagoVoicesHandler.VoicesType.Voice2:
                voice1Toggle.IsOn = false;
                voice2Toggle.IsOn = true;
                break;
        }
    }

    /// <summary>
    /// The character currently in the editor, or null if any link on the way to it is missing.
    /// </summary>
    private static Tamago? Edited() => GameManager.Instance.OrNull()?.setOutfit.OrNull()?.currentTamagoChanging.OrNull();
}
