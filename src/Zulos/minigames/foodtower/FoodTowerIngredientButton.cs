/*
 * Passes a tap to the game handler, which alone decides whether the ingredient counts; sound and
 * squash follow either way.
 */
using Zulos.Engine.Core;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames.FoodTower;

/// <summary>One ingredient button: every tap clicks and squashes, and asks for its ingredient.</summary>
public sealed class FoodTowerIngredientButton : Component
{
    public FoodTowerMGHandler? handler;
    /// <summary>
    /// Compared with the order's current template, so it has to be one of the handler's
    /// foodsPrefabs to ever match.
    /// </summary>
    public Template? foodToInstantiate;
    public FoodTowerAnimationPlayer? animationPlayer;

    protected override void OnStart()
    {
        if (Transform.ChildCount > 0)
        {
            animationPlayer = Transform.GetChild(0).GameObject.GetComponent<FoodTowerAnimationPlayer>();
        }

        GetComponent<Button>().OrNull()?.OnClick.AddListener(Tap);
    }

    public void Tap()
    {
        handler.OrNull()?.InstantiateFood(foodToInstantiate);
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Click);
        animationPlayer.OrNull()?.PlayAnimation();
    }
}
