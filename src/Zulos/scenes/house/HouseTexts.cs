/*
 * Holds the house's wording as four-element arrays in the order English, Portuguese, Spanish,
 * Italian, and attaches it to labels. Builders create a label, then chain Translate with one of
 * these arrays or with the result of RoomName. Translate reads by position, so swapping two
 * entries shows the wrong language without any error.
 */
using Zulos.Engine.UI;
using Zulos.House;
using Zulos.Shell.Localisation;

namespace Zulos.Scenes.House;

/// <summary>The house's own texts in the four languages, each carried by its label.</summary>
public static class HouseTexts
{
    public static readonly string[] RoomsTitle = ["Rooms", "Cômodos", "Habitaciones", "Stanze"];
    public static readonly string[] NubiTitle = ["Your Zulos", "Seus Zulos", "Tus Zulos", "I tuoi Zulos"];
    public static readonly string[] Hint = ["Tap a piece to place it. Drag it to move it, tap it to adjust it.", "Toque numa peça para colocá-la. Arraste para mover, toque para ajustar.", "Toca una pieza para ponerla. Arrástrala para moverla, tócala para ajustarla.", "Tocca un pezzo per metterlo. Trascinalo per spostarlo, toccalo per regolarlo."];

    /// <summary>
    /// An unlisted room yields four empty strings rather than null, so Translate can still read
    /// indexes 0 to 3.
    /// </summary>
    public static string[] RoomName(HouseRoomsHandler.HouseRooms room) => room switch
    {
        HouseRoomsHandler.HouseRooms.LivingRoom => ["Living room", "Sala", "Sala de estar", "Soggiorno"],
        HouseRoomsHandler.HouseRooms.Bedroom => ["Bedroom", "Quarto", "Dormitorio", "Camera da letto"],
        HouseRoomsHandler.HouseRooms.Kitchen => ["Kitchen", "Cozinha", "Cocina", "Cucina"],
        HouseRoomsHandler.HouseRooms.Bathroom => ["Bathroom", "Banheiro", "Baño", "Bagno"],
        HouseRoomsHandler.HouseRooms.Garden => ["Garden", "Jardim", "Jardín", "Giardino"],
        _ => ["", "", "", ""],
    };

    /// <summary>Gives a label its four texts; it shows the current language's one and follows a change.</summary>
    public static Text Translate(this Text label, string[] texts)
    {
        // An array with fewer than four entries throws here or in the lambda below; entries past
        // the fourth are ignored.
        label.Value = texts[0];
        label.GameObject.AddComponent<UiTextLabel>();
        label.GameObject.AddComponent<LocalTranslation>(t =>
        {
            t.english = texts[0];
            t.portuguese = texts[1];
            t.spanish = texts[2];
            t.italian = texts[3];
        });
        return label;
    }
}
