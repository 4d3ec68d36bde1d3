namespace Zulos.Engine.Json;

/// <summary>The records being made, innermost first, so a record type that contains itself stops instead of recursing.</summary>
internal sealed class RecordChain
{
    private readonly Type type;
    private readonly RecordChain? outer;

    public RecordChain(Type type, RecordChain? outer)
    {
        this.type = type;
        this.outer = outer;
    }

    public bool Contains(Type candidate)
    {
        for (RecordChain? link = this; link is not null; link = link.outer)
        {
            if (link.type == candidate)
            {
                return true;
            }
        }
        return false;
    }
}
