/*
 * Holds the fixed furnishing of two rooms as data. Room1 and Room2 each build a list of
 * SelectStatingRoom.ItemsToAdd, and Piece turns each row into one entry with its position as a
 * vector. Nothing is kept between calls, and nothing here places a piece or checks that an id
 * exists.
 */
using System.Numerics;
using Zulos.House;

namespace Zulos.Progression;

/// <summary>The two furnished starting rooms, piece by piece in placing order; a position is local to the furniture place.</summary>
public static class StartingRooms
{
    /// <summary>
    /// Short names keep a row on one line. The type belongs to the piece's identity together with
    /// the id, so a row needs the right letter as well as the right number.
    /// </summary>
    private const Inventory.ItemTypes F = Inventory.ItemTypes.Furniture;
    private const Inventory.ItemTypes D = Inventory.ItemTypes.Deco;

    /// <summary>
    /// Each call makes a new list, so a caller that changes its list leaves the next call's result
    /// untouched. Id 127 comes twice on purpose of position: same height, different x.
    /// </summary>
    public static List<SelectStatingRoom.ItemsToAdd> Room1() =>
    [
        Piece(127, F, 1402.8f, 301f, 251f),
        Piece(127, F, 353.9199f, 301f, 251f),
        Piece(136, F, 1410.403f, -52.13907f, -102.1391f),
        Piece(54, F, 1179.486f, -20.44454f, -70.44453f),
        Piece(196, D, 1177.869f, 109.3519f, 59.35192f),
        Piece(211, D, 1061.755f, 301.0281f, 251.0281f),
        Piece(138, D, 1336.449f, 522.8896f, 472.8896f),
        Piece(6, F, 873.9223f, 58.03702f, 8.037018f),
        Piece(45, D, 879.8737f, 125.9538f, 75.9538f),
        Piece(23, F, 358.2663f, 85.20381f, 35.20381f),
        Piece(110, F, 12.64543f, 364.4172f, 314.4172f),
        Piece(64, D, 777.6389f, 291.9727f, 241.9727f),
        Piece(65, D, 926.588f, 438.371f, 388.371f),
        Piece(74, D, 276.8754f, 225.565f, 175.565f),
        Piece(43, F, -735.4264f, 116.8981f, 66.89809f),
        Piece(61, F, 10.34555f, 116.8983f, 66.89825f),
        Piece(155, F, 224.3266f, -97.41688f, -147.4169f),
        Piece(59, D, -772.7728f, 269.3336f, 219.3336f),
        Piece(58, D, 333.476f, 17.28701f, -32.71299f),
        Piece(123, F, -346.9794f, 302.5374f, 252.5374f),
    ];

    /// <summary>
    /// Repeated ids are separate pieces here too: Furniture 128 and Deco 65 each stand at two
    /// places, so the rows can't be keyed by id.
    /// </summary>
    public static List<SelectStatingRoom.ItemsToAdd> Room2() =>
    [
        Piece(128, F, 368.628f, 334.232f, 284.232f),
        Piece(128, F, 1223.463f, 334.232f, 284.232f),
        Piece(137, F, 361.6003f, -46.10196f, -96.10196f),
        Piece(6, F, -178.7155f, 62.56482f, 12.56482f),
        Piece(1, D, -172.0889f, 400.6393f, 350.6393f),
        Piece(221, D, -244.5335f, 121.4261f, 71.42606f),
        Piece(58, D, -173.5983f, -2.333408f, -52.33341f),
        Piece(144, D, 119.1985f, 79.16666f, 29.16666f),
        Piece(5, F, 379.6877f, 282.9167f, 232.9167f),
        Piece(53, F, -38.61792f, -43.08345f, -93.08345f),
        Piece(105, F, 863.8251f, 400.6394f, 350.6394f),
        Piece(115, F, 1236.613f, 110.8612f, 60.86124f),
        Piece(165, D, -127.6024f, 147.0835f, 97.0835f),
        Piece(124, F, 1556.801f, 304.0467f, 254.0467f),
        Piece(66, F, -874.7474f, 125.9539f, 75.95386f),
        Piece(59, D, -758.4514f, 61.05558f, 11.05558f),
        Piece(65, D, -746.3773f, 364.4172f, 314.4172f),
        Piece(65, D, 1072.485f, 349.3244f, 299.3244f),
        Piece(9, F, 877.9179f, 98.78705f, 48.78705f),
        Piece(223, D, 803.9641f, 218.0187f, 168.0187f),
        Piece(139, D, 1253.428f, 544.0192f, 494.0192f),
        Piece(155, F, 1043.484f, -68.74094f, -118.7409f),
        Piece(2, D, 938.7275f, 219.5279f, 169.5279f),
    ];

    /// <summary>
    /// The z is passed on as written, not worked out. In both lists it is y less 50, but for
    /// rounding: 301 goes with 251, and -20.44454 with -70.44453. A piece moved up or down needs
    /// both numbers changed to keep to that.
    /// </summary>
    private static SelectStatingRoom.ItemsToAdd Piece(int id, Inventory.ItemTypes type, float x, float y, float z) =>
        new(id, type, new Vector3(x, y, z));
}
