using Zulos.Characters;

namespace Zulos.Art.Care;

/// <summary>Paints the face layers of each expression.</summary>
public interface IFaceArt
{
    FaceSprites Face(ExpressionHandler.Expressions expression);
}
