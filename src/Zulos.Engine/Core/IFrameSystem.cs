namespace Zulos.Engine.Core;

/// <summary>An engine system that runs once a frame in its phase.</summary>
public interface IFrameSystem
{
    void Step(Game game);
}
