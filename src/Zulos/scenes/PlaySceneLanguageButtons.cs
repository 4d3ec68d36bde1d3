/*
 * Lays out four language buttons under one parent, a halo and three nested ellipses to a button,
 * with a name below. Build calls Add for slots 0 to 3 and gathers the halos it returns, then hands
 * them with the Play labels and the loading caption to a single PlaySceneLanguage. The language
 * itself travels on the button, in its PlaySceneTranslationButton.
 */
using System.Numerics;
using Zulos.Art;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes;

/// <summary>The row of round flag-coloured language buttons along the bottom of the play scene.</summary>
public static class PlaySceneLanguageButtons
{
    public const float Diameter = 170f;
    public const float RowY = -740f;
    /// <summary>
    /// Centre to centre: discs 170 wide leave a gap of 80, and the halos, 214 wide, still leave 36.
    /// </summary>
    public const float Spacing = 250f;

    /// <summary>The row; the chosen language is marked on its button, and the Play labels and the loading caption follow it.</summary>
    public static void Build(TextRenderer[] playLabels, TextRenderer loadingCaption)
    {
        var row = new GameObject("LanguageButtons").Transform;
        // The calls pass slots 0 to 3 in order, so marks[n] is the halo of slot n; keep the two in
        // step when adding a language.
        GameObject[] marks =
        [
            Add(row, 0, TranslationHandler.Translations.English, "English", "1F3A93", "FFFFFF", "CF142B"),
            Add(row, 1, TranslationHandler.Translations.Portuguese, "Português", "046A38", "DA291C", "FFD500"),
            Add(row, 2, TranslationHandler.Translations.Spanish, "Español", "AA151B", "F1BF00", "AA151B"),
            Add(row, 3, TranslationHandler.Translations.Italian, "Italiano", "009246", "FFFFFF", "CE2B37"),
        ];
        row.GameObject.AddComponent<PlaySceneLanguage>(l =>
        {
            l.chosenMarks = marks;
            l.playLabels = playLabels;
            l.loadingCaption = loadingCaption;
        });
    }

    /// <summary>Where the button of the slot sits on the screen (virtual pixels, origin bottom-left).</summary>
    public static Vector2 ScreenPosition(int slot) => new(540f + ((slot - 1.5f) * Spacing), 960f + RowY);

    private static GameObject Add(Transform row, int slot, TranslationHandler.Translations language, string name, string outer, string ring, string inner)
    {
        var button = GameObject.Create(language + "Button", row);
        // 1.5 is the middle of slots 0 to 3, giving x -375, -125, 125 and 375. ScreenPosition
        // repeats this sum from the screen's corner, slot 0 at (165, 220), so change both
        // together, and the 1.5 with the number of buttons.
        button.Transform.LocalPosition = new Vector3((slot - 1.5f) * Spacing, RowY, 0f);

        // A warm halo round the chosen language's button.
        var chosen = SceneKit.Shape("Chosen", button.Transform, ShapeKind.Ellipse, Vector2.Zero, new Vector2(Diameter + 44f, Diameter + 44f), Palette.Butter, order: 19, outline: true);
        // Starts hidden on all four buttons, so none looks chosen until its mark is switched on.
        chosen.GameObject.SetActive(false);
        SceneKit.Shape("Outer", button.Transform, ShapeKind.Ellipse, Vector2.Zero, new Vector2(Diameter, Diameter), Color.FromHex(outer), order: 20, outline: true);
        SceneKit.Shape("Ring", button.Transform, ShapeKind.Ellipse, Vector2.Zero, new Vector2(Diameter * 0.66f, Diameter * 0.66f), Color.FromHex(ring), order: 21);
        SceneKit.Shape("Inner", button.Transform, ShapeKind.Ellipse, Vector2.Zero, new Vector2(Diameter * 0.4f, Diameter * 0.4f), Color.FromHex(inner), order: 22);
        SceneKit.Label("Name", button.Transform, name, new Vector2(0f, -(Diameter / 2f) - 45f), 44f, Palette.Ink, order: 22);
        button.AddComponent<ClickArea>(a =>
        {
            a.Size = new Vector2(Diameter, Diameter);
            a.Elliptic = true;
        });
        button.AddComponent<PlaySceneTranslationButton>(b => b.translation = language);
        return chosen.GameObject;
    }
}
