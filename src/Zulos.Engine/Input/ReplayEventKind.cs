/*
 * Selects how ReplayPlayer plays an event; Tap presses now and releases on the next Apply.
 */
namespace Zulos.Engine.Input;

public enum ReplayEventKind
{
    Down,
    Move,
    Up,
    Tap,
    Key,
    Text,
    Shot,
}
