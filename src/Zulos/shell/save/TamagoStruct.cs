using System.Numerics;

namespace Zulos.Shell;

/// <summary>One saved character. The file keeps hygiene before happiness and eyes before eyebrows.</summary>
public struct TamagoStruct
{
    public int tamagoID;
    public string tamagoName;
    /// <summary>The voice's number (Voice1 0, Voice2 1).</summary>
    public int voice;
    public float hunger;
    public float energy;
    public float hygiene;
    public float happiness;
    public bool isActive;
    /// <summary>One entry per outfit slot in number order, BackHair first and NONE last.</summary>
    public List<TamagoOutfitStruct> outfits;
    /// <summary>Colours as <see cref="ColorText"/> texts.</summary>
    public string skinColor;
    public string hairColor;
    public string backHairColor;
    public string eyeColor;
    public string eyebrowColor;
    public bool isSleeping;
    public Vector3 position;
}
