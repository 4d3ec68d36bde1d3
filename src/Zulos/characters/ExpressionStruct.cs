using Zulos.Engine.Drawing;

namespace Zulos.Characters;

/// <summary>One face variant: the expression, the sound that goes with it and the sprites of its face layers (none leaves a layer as worn).</summary>
public struct ExpressionStruct
{
    public ExpressionHandler.Expressions expression;
    public TamagoVoicesHandler.Sounds sounds;
    public Sprite? eyeSprite;
    public Sprite? eyeSpriteAlternative;
    public Sprite? eyebrowSprite;
    public Sprite? mouthSprite;
    public Sprite? makeup;
}
