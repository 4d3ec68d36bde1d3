/*
 * Recolours a character's need icons whenever the TamagoUIManager on the same object reports a
 * status. OnStart finds that manager, fills in missing icons from the character's canvas and only
 * then subscribes, so the icons are in place before the first report is handled. Without a live
 * manager it never subscribes and the icons keep their colours.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Characters;

/// <summary>Tints a character's need icons by the band its menu reports: white when fine, amber when mild, red when huge.</summary>
public sealed class StatusHandler : Component
{
    public TamagoUIManager? tamagoUIManager;
    public Image? hungerImage;
    public Image? energyImage;
    public Image? hygieneImage;
    public Image? happyImage;
    /// <summary>
    /// Channels are written as fractions of 255, so 191 gives a green of about 0.75.
    /// </summary>
    public Color mildNeed = new(1f, 191f / 255f, 0f);
    public Color hugeNeed = new(210f / 255f, 43f / 255f, 43f / 255f);

    public Image? HungerImage { get => hungerImage; set => hungerImage = value; }

    public Image? EnergyImage { get => energyImage; set => energyImage = value; }

    public Image? HygieneImage { get => hygieneImage; set => hygieneImage = value; }

    public Image? HappyImage { get => happyImage; set => happyImage = value; }

    protected override void OnStart()
    {
        tamagoUIManager = GetComponent<TamagoUIManager>();
        if (!tamagoUIManager.IsAlive())
        {
            return;
        }

        // The icons are the ones on the character's own canvas.
        if (tamagoUIManager.characterMenu.OrNull()?.GetComponent<NubiCanvas>() is { } canvas)
        {
            // Only a null reference is filled, so an icon assigned beforehand wins over the
            // canvas's own.
            hungerImage ??= canvas.hungerImage;
            energyImage ??= canvas.energyImage;
            hygieneImage ??= canvas.hygieneImage;
            happyImage ??= canvas.happyImage;
        }

        tamagoUIManager.onStatusNeeded += TamagoUIManager_onStatusNeeded;
    }

    private void TamagoUIManager_onStatusNeeded(object? sender, (TamagoUIManager.Statuses status, TamagoUIManager.StatusesIntensities intensity) e)
    {
        // Every status other than the three named lands on the happy icon.
        var image = e.status switch
        {
            TamagoUIManager.Statuses.Hunger => hungerImage,
            TamagoUIManager.Statuses.Energy => energyImage,
            TamagoUIManager.Statuses.Hygiene => hygieneImage,
            _ => happyImage,
        };
        if (!image.IsAlive())
        {
            return;
        }

        // Any intensity besides Mild and Huge returns the icon to white, which clears an earlier
        // tint.
        image.Color = e.intensity switch
        {
            TamagoUIManager.StatusesIntensities.Mild => mildNeed,
            TamagoUIManager.StatusesIntensities.Huge => hugeNeed,
            _ => Color.White,
        };
    }
}
