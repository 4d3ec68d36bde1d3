namespace Zulos.Characters;

/// <summary>One registry row: a character id and its body parts in registration order.</summary>
public struct TamagoBodyParts
{
    public int tamagoID;
    public List<BodyPart> bodyParts;

    public TamagoBodyParts(int tamagoID, List<BodyPart> bodyParts)
    {
        this.tamagoID = tamagoID;
        this.bodyParts = bodyParts;
    }
}
