namespace Zulos.Engine.Platform;

/// <summary>Receives a rectangle of the drawn screen as RGBA rows, top row first.</summary>
public delegate void ScreenReadCallback(int width, int height, byte[] rgba);
