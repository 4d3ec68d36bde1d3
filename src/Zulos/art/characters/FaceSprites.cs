using Zulos.Engine.Drawing;

namespace Zulos.Art.Characters;

/// <summary>The face layers of one expression; a layer that is none stays as the character wears it.</summary>
public readonly record struct FaceSprites(Sprite? Eye, Sprite? EyeAlternative, Sprite? Eyebrow, Sprite? Mouth, Sprite? Makeup);
