/*
 * Exercises the purchase dialog in the main scene: paying, being refused, cancelling, the item
 * picture and the translated labels. The tests open it with AskPurchase, press its buttons through
 * the pointer and read the outcome from onPurchased, the money held by TamagoHandler, the sounds
 * and the visible panels. Handlers must be attached before the button is pressed, because the
 * answer is raised during that click.
 */
using Zulos.Engine.Assets;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell.Dialogs;
using Zulos.Shell.Localisation;
using Zulos.Characters;

namespace Zulos.Tests.Shell.Dialogs;

public sealed class PurchaseScreenTests
{
    private const string Panel = "PurchaseScreen/PurchaseScreenPanel";
    private const string Card = Panel + "/Card";
    private const string NotEnough = "PurchaseScreen/NotEnoughScreen";

    /// <summary>
    /// With 250 in hand, a price of 250 is paid and leaves 0, while 251 is one too many, so the
    /// answer is false and the 250 stay.
    /// </summary>
    [Theory]
    [InlineData(250, true, 0)]
    [InlineData(251, false, 250)]
    public void Yes_pays_a_price_up_to_the_balance_and_answers_the_asker_and_the_permanent_listener(int price, bool paid, int left)
    {
        using var game = DialogsScene.Start();
        TamagoHandler.instance!.Money = 250;
        var screen = PurchaseScreen.Instance!;
        var answers = new List<string>();
        // Reads itemPrice during the event, so the screen must still hold the price of this
        // purchase when it answers.
        screen.onPurchased += (_, e) => answers.Add($"counter {e.purchased} {screen.itemPrice}");
        void Asker(object? sender, PurchaseScreen.Purchased e)
        {
            // The asker leaves during the event, yet both handlers must still be called, in the
            // order they subscribed.
            screen.onPurchased -= Asker;
            answers.Add($"asker {e.purchased}");
        }

        screen.onPurchased += Asker;
        screen.AskPurchase(price, PlaceholderSprite.Paint("item", Color.White, 64));
        game.Step();
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Label(Card + "/Price"));

        game.ClickOn(Card + "/YesButton");

        Assert.Equal([$"counter {paid} {price}", $"asker {paid}"], answers);
        Assert.Equal(left, TamagoHandler.instance!.Money);
        // The confirm sound goes with pressing Yes, not with being able to pay, so it is expected
        // for the refused price too.
        Assert.True(game.Plays("Confirm"));
        Assert.False(game.Plays("Cancel"));
        Assert.Equal(!paid, game.Shown(Panel));
        Assert.Equal(!paid, game.Shown(NotEnough));

        if (!paid)
        {
            Assert.Equal("Sorry!", game.Label(NotEnough + "/Card/Title"));
            Assert.Equal("Close", game.Label(NotEnough + "/Card/CloseButton/Label"));
            // Close hides the notice and the dialog beneath it together. The count stays at 2
            // because the refusal was already answered when Yes was pressed.
            game.ClickOn(NotEnough + "/Card/CloseButton");
            Assert.False(game.Shown(Panel) || game.Shown(NotEnough));
            Assert.Equal(2, answers.Count);
        }
    }

    [Fact]
    public void No_with_nobody_listening_plays_the_cancel_sound_and_a_missing_picture_leaves_the_image_clear()
    {
        using var game = DialogsScene.Start();
        var screen = PurchaseScreen.Instance!;
        var image = game.Object(Card + "/ItemImage").GetComponent<Image>()!;
        var picture = PlaceholderSprite.Paint("bed", Color.White, 64);
        screen.AskPurchase(10, picture);
        Assert.Equal(Color.White, image.Color);
        // A null picture only makes the image transparent; the sprite from the previous call stays
        // in place. Whoever sets a picture again must also restore the colour, which the last call
        // of this test checks.
        screen.AskPurchase(10, null);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), image.Color);
        Assert.Same(picture, image.Sprite);
        game.Step();

        game.ClickOn(Card + "/NoButton");

        Assert.True(game.Plays("Cancel"));
        Assert.False(game.Plays("Confirm"));
        Assert.False(game.Shown(Panel));
        Assert.Equal(1000, TamagoHandler.instance!.Money);
        screen.AskPurchase(10, picture);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void The_texts_follow_the_language()
    {
        using var game = DialogsScene.Start();
        Assert.Equal(["Buy item", "Buy", "Cancel"], [game.Label(Card + "/Title"), game.Label(Card + "/YesButton/Label"), game.Label(Card + "/NoButton/Label")]);
        Assert.Equal("Watch a video", game.Label("WatchAdsScreen/ShowAdScreen/Card/Title"));

        var translations = TranslationHandler.Instance!;
        translations.SetCurrentLanguage(TranslationHandler.Translations.Italian);
        game.RunFrames(6);

        var text = translations.gameText;
        // Makes sure the table really changed, since the comparisons below would also hold if both
        // table and labels had stayed English.
        Assert.NotEqual("Buy item", text.purchaseTextTitle);
        Assert.Equal(text.purchaseTextTitle, game.Label(Card + "/Title"));
        Assert.Equal(text.purchaseTextDescription, game.Label(Card + "/Description"));
        Assert.Equal(text.purchaseNotEnoughMoneyText, game.Label(NotEnough + "/Card/Text"));
        Assert.Equal(text.watchADsTextButton, game.Label("WatchAdsScreen/ShowAdScreen/Card/YesButton/Label"));
        Assert.Equal(text.cancelText, game.Label("WatchAdsScreen/ShowAdScreen/Card/NoButton/Label"));
    }
}
