/*
 * Checks that a press outside a dialog's card lands on the dialog's panel and neither reaches what
 * lies behind nor counts as an answer.
 */
using System.Numerics;
using Zulos.Engine.Assets;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Engine.Input.Pointer;
using Zulos.Shell.Dialogs;

namespace Zulos.Tests.Shell.Dialogs;

public sealed class ModalityTests
{
    [Theory]
    [InlineData("PurchaseScreen/PurchaseScreenPanel")]
    [InlineData("WatchAdsScreen/ShowAdScreen")]
    public void A_shown_dialog_takes_every_press_behind_it(string panel)
    {
        using var game = DialogsScene.Start();
        game.Game.MakeCurrent();
        // Large enough to lie under every point clicked below, so a press that leaks through is
        // counted.
        var behind = new GameObject("Behind").AddComponent<ClickArea>(a => a.Size = new Vector2(2400f, 2400f));
        var clicks = 0;
        behind.Clicked += (_, _) => clicks++;
        var answers = 0;
        PurchaseScreen.Instance!.onPurchased += (_, _) => answers++;
        WatchAdsScreen.Instance!.onAdRewarded += (_, _) => answers++;
        var picture = PlaceholderSprite.Paint("item", Color.White, 64);
        // Clicks once before a dialog opens. Without this count of 1, an area that could not be
        // clicked at all would also pass the final check.
        game.Click(new Vector2(540f, 1400f));
        Assert.Equal(1, clicks);

        if (panel.StartsWith("Purchase", StringComparison.Ordinal))
        {
            PurchaseScreen.Instance.AskPurchase(40, picture);
        }
        else
        {
            WatchAdsScreen.Instance.AskPurchase(picture);
        }

        game.Step();
        var hits = new List<RaycastHit>();
        // The first hit has to be the panel itself, which shows that these points miss the card's
        // buttons.
        foreach (var at in new Vector2[] { new(5f, 5f), new(540f, 1700f), new(1075f, 1915f), new(540f, 200f) })
        {
            EventSystem.For(game.Game).RaycastAll(at, hits);
            Assert.Equal(game.Object(panel), hits[0].Target);
            game.Click(at);
        }

        Assert.Equal(1, clicks);
        Assert.Equal(0, answers);
        Assert.True(game.Shown(panel));
    }
}
