/*
 * Names a bought outfit using plain values only, so Save.Snapshot's list copy is fully
 * independent.
 */
using Zulos.Characters;

namespace Zulos.Shell;

/// <summary>A bought outfit.</summary>
public struct OutfitUnlockedStruct
{
    public int outfitID;
    public OutfitsHandler.OutfitClasses category;
}
