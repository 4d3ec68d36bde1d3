using Zulos.Characters;

namespace Zulos.Shell;

/// <summary>What a saved character wears in one slot; 0 when nothing.</summary>
public struct TamagoOutfitStruct
{
    public OutfitsHandler.OutfitClasses outfitClass;
    public int outfitID;
}
