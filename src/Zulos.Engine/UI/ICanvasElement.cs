namespace Zulos.Engine.UI;

/// <summary>Something a canvas draws when it reaches its object in hierarchy order.</summary>
internal interface ICanvasElement
{
    void DrawOnCanvas(CanvasDrawContext context);
}
