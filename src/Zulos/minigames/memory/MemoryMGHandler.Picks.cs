/*
 * Judges each card written to CurrentSelectedTile and settles the pair. Two different cards end in
 * one of two delayed steps: FlipBack after a short wait for a mismatch, or RemovePair once the
 * second card's turn has ended for a match. Both clear the way for the next pick through
 * AllowTaps, and DropBoard can cancel either through flipBackRoutine and pendingPair.
 */
using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames.Memory;

/// <summary>A tap's selection step: the first card of a pair, the same card again, or the second card.</summary>
public sealed partial class MemoryMGHandler
{
    private void Select(MemoryTileHandler? card)
    {
        if (!card.IsAlive())
        {
            currentSelectedTile = null;
            return;
        }

        // A second tap on the selected card takes the pick back, with no change to the score.
        if (card == currentSelectedTile)
        {
            card.DeselectTile();
            card.HideTile(true);
            currentSelectedTile = null;
            return;
        }

        if (!currentSelectedTile.IsAlive())
        {
            currentSelectedTile = card;
            card.HideTile(false);
            return;
        }

        var first = currentSelectedTile;
        card.HideTile(false);
        foreach (var tile in tilesList)
        {
            if (tile.IsAlive())
            {
                tile.CanInteract = false;
            }
        }

        // Names come from the sprites, so two cards match when their pictures share a name.
        if (first.tileName != card.tileName)
        {
            flipBackRoutine = StartRoutine(FlipBack(first, card));
            return;
        }

        first.Match = true;
        card.Match = true;
        tilesToDelete.Add(first);
        tilesToDelete.Add(card);
        currentSelectedTile = null;
        pendingPair = card;
        // The turn begun above yields before it raises this event, so subscribing now is still in
        // time.
        card.onEndedAnimation += RemovePair;
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.MiniGameHit);
    }

    private IEnumerator FlipBack(MemoryTileHandler first, MemoryTileHandler second)
    {
        yield return new WaitForSecondsRealtime(timeToFlipNonMatchingTiles);
        flipBackRoutine = null;
        if (!second.IsAlive())
        {
            yield break;
        }

        if (first.IsAlive())
        {
            first.HideTile(true);
            first.DeselectTile();
        }

        second.HideTile(true);
        second.DeselectTile();
        currentSelectedTile = null;
        // HideTile bars its card from taps, so this has to follow both calls.
        AllowTaps();
    }

    private void RemovePair(object? sender, MemoryTileHandler card)
    {
        card.onEndedAnimation -= RemovePair;
        pendingPair = null;
        foreach (var tile in tilesToDelete)
        {
            tilesList.Remove(tile);
            Destroy(tile.GameObject);
        }

        tilesToDelete.Clear();
        AllowTaps();
        UpdateScore();
        // Comes last: it compares the match count just raised, and may deal a new board, which
        // empties tilesList.
        CheckIfGameEndend();
    }

    private void AllowTaps()
    {
        foreach (var tile in tilesList)
        {
            if (tile.IsAlive())
            {
                tile.CanInteract = true;
            }
        }
    }
}
