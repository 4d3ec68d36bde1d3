/*
 * Assigns the named sorting layer to the object's canvas once, at start, and leaves an object
 * without a canvas alone.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;

namespace Zulos.Shell.UI;

/// <summary>Puts the canvas of its object on a named drawing layer.</summary>
public sealed class ChangeSortingLayer : Component
{
    public string sortingLayerName = "";

    protected override void OnStart()
    {
        var canvas = GetComponent<Canvas>().OrNull();
        if (canvas is null)
        {
            return;
        }

        try
        {
            canvas.SortingLayerName = sortingLayerName;
        }
        catch (ArgumentException)
        {
            // An unknown name arrives as an ArgumentException; catching it turns a misspelt layer
            // into a warning.
            Game.Logger.Warning($"'{Name}' asks for the sorting layer '{sortingLayerName}', which does not exist; its canvas stays on '{canvas.SortingLayerName}'.");
        }
    }
}
