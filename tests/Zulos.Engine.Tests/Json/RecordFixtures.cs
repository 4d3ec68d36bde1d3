using System.Numerics;

namespace Zulos.Engine.Tests.Json;

internal enum PetMood
{
    Calm = 0,
    Happy = 2,
}

internal class PetBase
{
    public int Id;
}

/// <summary>A record with every kind of member a saved game holds.</summary>
internal sealed class PetRecord : PetBase
{
    public int Level;
    public float Weight;
    public float Tiny;
    public float Big;
    public bool Asleep;
    public string Name = null!;
    public string Nickname = null!;
    public PetMood Mood;
    public List<int> Scores = null!;
    public List<Toy> Toys = null!;
    public Collar Collar = null!;
    public Vector3 Position;
    public Vector2 Offset;
    public int[] Marks = null!;

    // Properties are not part of a record.
    public int Age { get; set; }
}

internal struct Toy
{
    public int Id;
    public string Label;
}

internal sealed class Collar
{
    public string Colour = null!;
    public List<string> Tags = null!;
}
