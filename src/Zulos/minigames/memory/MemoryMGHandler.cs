using System.Collections;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames.Memory;

/// <summary>
/// Memory: a board of cards shown face up for a moment, then turned two at a time to find the pairs. A cleared
/// board deals a bigger one with a fresh clock; the game ends when the clock falls below zero.
/// </summary>
public sealed partial class MemoryMGHandler : MiniGameRules
{
    public event EventHandler<bool>? onGameStarted;
    public event EventHandler<int>? onScoreChanged;
    public event EventHandler? onGameReset;

    public RectTransform? tilesPlace;
    /// <summary>The hidden card the board copies.</summary>
    public GameObject? tilesPrefab;
    public List<Sprite> sprites = new();
    public List<int> selectedSprites = new();
    public Sprite? flippedSprite;
    public List<MemoryTileHandler> tilesList = new();
    public List<MemoryTileHandler> tilesToDelete = new();
    public int gridInitialSizeY = 1;
    public int gridInitialSizeX = 3;
    public int gridSizeY = 1;
    public int gridSizeX = 3;
    public float horizontalSpacing = 15f;
    public float verticalSpacing = 15f;
    public bool adjustedGridX;
    public bool adjustedGridY;
    public int gridMatches;
    public int currentMatches;
    public int score;
    public float initialTimer = 25f;
    public float timer;
    public float timeToShowCards = 2f;
    public float timeToFlipNonMatchingTiles = 0.3f;
    public float timeToReward = 0.1f;
    public int pointsToReward = 2;
    public MemoryTileHandler? currentSelectedTile;
    public bool gameStarted;
    public bool gameOver;

    /// <summary>Played at every turn of a card and when a board is cleared.</summary>
    public AudioSource? cardFlipSFX;
    public AudioSource? boardClearSFX;

    // The waits of the board in play: stopped when the board goes, so none acts on another board.
    private Routine? showRoutine;
    private Routine? flipBackRoutine;
    private MemoryTileHandler? pendingPair;
    private bool playing;

    public int CurrentMatches
    {
        get => currentMatches;
        set => currentMatches = value;
    }

    /// <summary>Writing it is a tap's selection step.</summary>
    public MemoryTileHandler? CurrentSelectedTile
    {
        get => currentSelectedTile;
        set => Select(value);
    }

    public int Score => score;

    public float Timer => timer;

    public float InitialTimer => initialTimer;

    /// <summary>From the first board's deal to the game over, the show included.</summary>
    public override bool IsPlaying => playing;

    protected override void OnUpdate()
    {
        if (!gameStarted)
        {
            return;
        }

        timer -= Time.DeltaTime;
        if (timer < 0f)
        {
            gameOver = true;
            CheckIfGameEndend();
        }
    }

    /// <summary>Deals a board: a new game after a finished one, else the next size with the score kept.</summary>
    public override void StartGame()
    {
        playing = true;
        DropBoard();
        if (gameOver)
        {
            score = 0;
            gridSizeX = gridInitialSizeX;
            gridSizeY = gridInitialSizeY;
            adjustedGridX = false;
            adjustedGridY = false;
            onGameReset?.Invoke(this, EventArgs.Empty);
        }

        IncreaseGridSize();
        gridMatches = gridSizeX * gridSizeY / 2;
        currentMatches = 0;
        BoardGrid.Deal(selectedSprites, gridMatches, sprites.Count);
        LayOut();
        timer = initialTimer;
        showRoutine = StartRoutine(ShowCards());
    }

    public void IncreaseGridSize()
    {
        BoardGrid.Grow(ref gridSizeX, ref gridSizeY, ref adjustedGridX, ref adjustedGridY);
    }

    public void UpdateScore()
    {
        currentMatches++;
        score += pointsToReward;
        timer += timeToReward;
        onScoreChanged?.Invoke(this, score);
    }

    public void CheckIfGameEndend()
    {
        if (gameOver)
        {
            gameStarted = false;
            playing = false;
            DropBoard();
            PayOut(score * 2);
            RaiseGameOver();
        }
        else if (currentMatches >= gridMatches)
        {
            gameStarted = false;
            PlaySound(boardClearSFX);
            StartGame();
        }
    }

    internal void PlayClick() => SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Click);

    internal void PlayCancel() => SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.Cancel);

    internal void PlayCardFlip() => PlaySound(cardFlipSFX);

    private static void PlaySound(AudioSource? source) => SfxHandler.Instance.OrNull()?.PlaySfx(source);

    private void LayOut()
    {
        if (!tilesPlace.IsAlive() || !tilesPrefab.IsAlive() || sprites.Count == 0)
        {
            return;
        }

        var area = tilesPlace.Rect;
        var (x, y, h, v) = (gridSizeX, gridSizeY, horizontalSpacing, verticalSpacing);
        var side = BoardGrid.Side(area, x, y, h, v);
        for (var i = 0; i < x; i++)
        {
            for (var j = 0; j < y; j++)
            {
                var card = BoardPiece.Copy<MemoryTileHandler>(tilesPrefab, tilesPlace);
                var rect = card.GameObject.RectTransform!;
                rect.SizeDelta = new Vector2(side, side);
                rect.LocalPosition = BoardGrid.Position(side, i, j, x, y, h, v);
                card.memoryHandler = this;
                card.SetTileSprite(sprites[BoardGrid.Take(selectedSprites)]);
                card.tileSpriteFlipped = flippedSprite;
                tilesList.Add(card);
            }
        }
    }

    private IEnumerator ShowCards()
    {
        yield return new WaitForSecondsRealtime(timeToShowCards);
        foreach (var card in tilesList)
        {
            if (card.IsAlive())
            {
                card.HideTile(true);
                card.TakeTaps(true);
            }
        }

        gameStarted = true;
        gameOver = false;
        showRoutine = null;
        onGameStarted?.Invoke(this, true);
    }

    /// <summary>Takes the board away with every wait that belongs to it; the next board starts with no selection.</summary>
    private void DropBoard()
    {
        StopRoutine(showRoutine);
        StopRoutine(flipBackRoutine);
        showRoutine = null;
        flipBackRoutine = null;
        if (pendingPair.IsAlive())
        {
            pendingPair.onEndedAnimation -= RemovePair;
        }

        pendingPair = null;
        currentSelectedTile = null;
        tilesToDelete.Clear();
        tilesList.Clear();
        if (tilesPlace.IsAlive())
        {
            for (var i = 0; i < tilesPlace.ChildCount; i++)
            {
                Destroy(tilesPlace.GetChild(i).GameObject);
            }
        }
    }
}
