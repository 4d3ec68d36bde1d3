using Zulos.Engine.Drawing;

namespace Zulos.Art.Care;

/// <summary>The sprites of one face: eyes, iris, eyebrow, mouth and blush; a layer left none stays as worn.</summary>
public readonly record struct FaceSprites(Sprite? Eyes, Sprite? Iris, Sprite? Eyebrow, Sprite? Mouth, Sprite? Blush);
