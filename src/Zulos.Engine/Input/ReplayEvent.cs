using System.Numerics;

namespace Zulos.Engine.Input;

/// <summary>One timed line of a replay script; the position is in virtual pixels, origin bottom-left.</summary>
public readonly record struct ReplayEvent(double Time, ReplayEventKind Kind, Vector2 Position, Key Key, KeyModifiers Modifiers, string Text);
