/*
 * Shows or hides parts of the body found by name under Canvas/BodyController. Both public methods
 * go through Apply, which looks the objects up afresh on each call and changes nothing unless all
 * three are found.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Physics;

namespace Zulos.Characters;

/// <summary>Hides an older character's speech spawn and button and makes its mouth untouchable, and back.</summary>
public sealed class HideBodyStuff : Component
{
    public void Hide() => Apply(show: false);

    public void Show() => Apply(show: true);

    private void Apply(bool show)
    {
        var body = GameObject.Find("Canvas")?.Transform.Find("BodyController");
        var bubbles = body?.Find("BubbleSpawn");
        var mouth = body?.Find("Mouth");
        var button = body?.Find("BimoButton");
        if (bubbles is null || mouth is null || button is null)
        {
            Log.Warning($"{Name}: no Canvas/BodyController with BubbleSpawn, Mouth and BimoButton; nothing to {(show ? "show" : "hide")}.");
            return;
        }

        bubbles.GameObject.SetActive(show);
        button.GameObject.SetActive(show);
        // The mouth object stays active and visible; only its collider is switched.
        var collider = mouth.GameObject.GetComponent<Collider2D>();
        if (collider.IsAlive())
        {
            collider.Enabled = show;
        }
    }
}
