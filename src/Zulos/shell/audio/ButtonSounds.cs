using Zulos.Engine.Core;
using Zulos.Engine.Input;

namespace Zulos.Shell.Audio;

/// <summary>Gives the button on its object the sound effect set on it.</summary>
public sealed class ButtonSounds : Component
{
    public Sfxs sfx;

    protected override void OnStart()
    {
        var button = GetComponent<ClickArea>();
        if (button.IsAlive())
        {
            button.Clicked += Button_Clicked;
        }
    }

    private void Button_Clicked(object? sender, EventArgs e)
    {
        var handler = SfxHandler.Instance;
        if (handler.IsAlive())
        {
            handler.PlaySfx(sfx);
        }
    }
}
