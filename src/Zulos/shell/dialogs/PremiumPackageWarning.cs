/*
 * Fills and opens a notice about one store package, then either closes it or leads the player on
 * to the store. Show looks the package up by id, writes its picture, name and translated line, and
 * activates the object last. GoToStore opens the store directly, or, while outfits are being
 * changed, first subscribes to the closing of the outfit screen, calls OutfitChange and lets the
 * handler open the store.
 */
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;
using Zulos.Shell.Localisation;

namespace Zulos.Shell.Dialogs;

/// <summary>The notice that a locked outfit comes with a store pack: the pack's icon and name and where to find it.</summary>
public sealed class PremiumPackageWarning : Component
{
    public Image? packageIcon;
    public Text? packageName;
    public Text? line;
    public Button? closeButton;

    /// <summary>The package last shown.</summary>
    public int packageID;

    protected override void OnStart() => closeButton?.OnClick.AddListener(Close);

    /// <summary>The line in a language, with the pack's name in place of {0}.</summary>
    public static string Line(TranslationHandler.Translations language, string name) => string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        language switch
        {
            TranslationHandler.Translations.Portuguese => "Esta roupa vem no pacote {0}. Procure na Loja!",
            TranslationHandler.Translations.Spanish => "Esta prenda viene en el pack {0}. ¡Búscalo en la Tienda!",
            TranslationHandler.Translations.Italian => "Questo vestito è nel pacchetto {0}. Cercalo nel Negozio!",
            _ => "This outfit comes with the {0} pack. Find it in the Shop!",
        },
        name);

    /// <summary>
    /// An id that no package carries, or a missing store, still opens the notice, with an empty
    /// name in its line.
    /// </summary>
    public void Show(int id)
    {
        packageID = id;
        var store = GameManager.Instance.OrNull()?.storeHandler.OrNull();
        var name = "";
        if (store is not null)
        {
            foreach (var package in store.items)
            {
                if (package.id == id)
                {
                    name = package.packageName;
                    break;
                }
            }
        }

        if (packageIcon.IsAlive())
        {
            packageIcon.Sprite = store?.GetPackageSprite(id);
            // Without a store or a sprite the image is disabled rather than drawn empty; a later
            // package with a sprite enables it again.
            packageIcon.Enabled = packageIcon.Sprite is not null;
        }

        if (packageName.IsAlive())
        {
            packageName.Value = name;
        }

        if (line.IsAlive())
        {
            var language = TranslationHandler.Instance.OrNull()?.currentTranslation ?? TranslationHandler.Translations.English;
            line.Value = Line(language, name);
        }

        GameObject.SetActive(true);
    }

    /// <summary>The notice's Shop button: the notice and the editor close, and the store opens on its clothes.</summary>
    public void GoToStore()
    {
        var global = GlobalObjects.instance.OrNull();
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Confirm);
        GameObject.SetActive(false);
        if (global is null || !global.IsOutfitChangeTime)
        {
            OpenStoreOnClothes();
            return;
        }

        // Subscribed before OutfitChange, since a closing raised during that call would otherwise
        // be missed and the store would not open.
        global.onSetOutfitScreenClosed += Global_onSetOutfitScreenClosed;
        global.OutfitChange();
    }

    public void Close()
    {
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);
        GameObject.SetActive(false);
    }

    private void Global_onSetOutfitScreenClosed(object? sender, EventArgs e)
    {
        if (sender is GlobalObjects global)
        {
            // One request opens the store once: without this, each later closing of the outfit
            // screen would open it again.
            global.onSetOutfitScreenClosed -= Global_onSetOutfitScreenClosed;
        }

        OpenStoreOnClothes();
    }

    private static void OpenStoreOnClothes()
    {
        var store = Progression.StoreWindowHandler.instance.OrNull();
        if (store is null)
        {
            return;
        }

        // The category is chosen before the window opens; if the window or its category component
        // is missing, the store still opens, without that choice.
        store.storeWindow.OrNull()?.GetComponent<Progression.StoreCategoryHandler>()?.SelectCategory((int)Progression.StoreCategoryHandler.StoreCategories.Clothes);
        store.ChangeWindowState(true);
    }
}
