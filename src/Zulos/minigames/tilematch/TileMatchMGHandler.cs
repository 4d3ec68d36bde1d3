/*
 * Runs the board game's rules: dealing tiles, judging picks, keeping the clock and paying out.
 * StartGame grows the grid, deals the picture indexes and lays out the tiles; a pressed tile then
 * assigns itself to CurrentSelectedTile, whose setter either removes a pair or moves the
 * selection. Removing the last pair calls StartGame again for the next board, while OnUpdate ends
 * the game when the clock runs below zero. The gameOver flag tells StartGame which case it is in:
 * score and grid size carry over between boards and are reset after a finished game.
 */
using System.Numerics;
using Zulos.Engine.Audio;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.UI;
using Zulos.Shell.Audio;

namespace Zulos.MiniGames.TileMatch;

/// <summary>
/// Tile Match: a board of overlapping picture tiles; two with the same picture clear as a pair. A cleared board
/// is followed at once by a bigger one with a fresh clock; the game ends when the clock falls below zero.
/// </summary>
public sealed class TileMatchMGHandler : MiniGameRules
{
    public const float REWARD_MULTIPLIER = 0.2f;

    public event EventHandler<bool>? onGameStarted;
    public event EventHandler<int>? onScoreChanged;

    public int gridInitialSizeX = 3;
    public int gridInitialSizeY = 1;
    /// <summary>
    /// Both spacings are negative, which makes neighbouring tiles overlap.
    /// </summary>
    public float horizontalSpacing = -40f;
    public float verticalSpacing = -20f;
    public float initialTimer = 10f;

    public RectTransform? tilesPlace;
    /// <summary>The hidden card the board copies.</summary>
    public GameObject? tilePrefab;
    public List<Sprite> sprites = new();

    /// <summary>Played when a board is cleared.</summary>
    public AudioSource? boardClearSFX;

    public int gridSizeX = 3;
    public int gridSizeY = 1;
    public bool adjustedGridX;
    public bool adjustedGridY;
    /// <summary>
    /// The dealt picture indexes into sprites; LayOut takes one for each cell.
    /// </summary>
    public List<int> selectedSprites = new();
    /// <summary>
    /// Pairs on the current board. currentMatches counts those already removed from it, while score
    /// counts pairs over the whole game.
    /// </summary>
    public int gridMatches;
    public int currentMatches;
    public int score;
    public float timer;
    public bool gameStarted;
    public bool gameOver;

    private TileMatchTile? currentSelectedTile;

    public int CurrentMatches
    {
        get => currentMatches;
        set => currentMatches = value;
    }

    /// <summary>Set by a tapped tile: carries the pick rules.</summary>
    public TileMatchTile? CurrentSelectedTile
    {
        get => currentSelectedTile;
        set => Pick(value);
    }

    public int Score => score;

    public float Timer => timer;

    public float InitialTimer => initialTimer;

    /// <summary>The clock runs from the first board to the game over; a cleared board is followed at once.</summary>
    public override bool IsPlaying => gameStarted;

    protected override void OnUpdate()
    {
        if (!gameStarted)
        {
            return;
        }

        timer -= Time.DeltaTime;
        // A clock at exactly 0 still plays on; the game ends once it is below.
        if (timer < 0f)
        {
            GameOver();
        }
    }

    /// <summary>Lays out the next board, or the first board of a new game after a finished one.</summary>
    public override void StartGame()
    {
        // After a cleared board gameOver is false, so the score and the grid reached so far are
        // kept.
        if (gameOver)
        {
            gridSizeX = gridInitialSizeX;
            gridSizeY = gridInitialSizeY;
            adjustedGridX = false;
            adjustedGridY = false;
            score = 0;
        }

        currentSelectedTile = null;
        // Runs before the first board too, so the initial grid size is the value growth starts
        // from.
        IncreaseGridSize();
        // Two tiles make a pair: a 4 by 3 grid has 12 cells and so 6 pairs. The deal and the
        // cleared-board test both rest on this number.
        gridMatches = gridSizeX * gridSizeY / 2;
        currentMatches = 0;
        BoardGrid.Deal(selectedSprites, gridMatches, sprites.Count);
        LayOut();
        gameStarted = true;
        gameOver = false;
        timer = initialTimer;
        // Raised last, so listeners read the new clock, score and flags.
        onGameStarted?.Invoke(this, true);
    }

    public void IncreaseGridSize()
    {
        BoardGrid.Grow(ref gridSizeX, ref gridSizeY, ref adjustedGridX, ref adjustedGridY);
    }

    /// <summary>
    /// Applies the pick rules. The same tile again is ignored, which also keeps a tile from
    /// matching itself by name. Equal names on two living tiles remove both; otherwise the old tile
    /// is deselected and the new one held, and null just drops the selection.
    /// </summary>
    private void Pick(TileMatchTile? tile)
    {
        if (tile == currentSelectedTile)
        {
            return;
        }

        if (currentSelectedTile.IsAlive() && tile.IsAlive() && currentSelectedTile.tileName == tile.tileName)
        {
            RemovePair(currentSelectedTile, tile);
            return;
        }

        currentSelectedTile.OrNull()?.DeselectTile();
        currentSelectedTile = tile;
    }

    private void RemovePair(TileMatchTile first, TileMatchTile second)
    {
        SfxHandler.Instance.OrNull()?.PlaySfx(Sfxs.MiniGameHit);
        Destroy(first.GameObject);
        Destroy(second.GameObject);
        currentSelectedTile = null;
        currentMatches++;
        score++;
        // The extra time is not capped at initialTimer, so 9.9 seconds become 10.2. On the last
        // pair it has no effect, because StartGame sets the clock anew.
        timer += 0.3f;
        // Comes before the cleared-board test, so the new score is announced ahead of the next
        // board's start.
        onScoreChanged?.Invoke(this, score);
        if (currentMatches >= gridMatches)
        {
            SfxHandler.Instance.OrNull()?.PlaySfx(boardClearSFX);
            StartGame();
        }
    }

    /// <summary>
    /// Ends the game with the flags set first, so IsPlaying is already false when payment and
    /// listeners run. The score is left standing because the result window computes its coins from
    /// it; StartGame resets it later.
    /// </summary>
    private void GameOver()
    {
        gameOver = true;
        gameStarted = false;
        currentSelectedTile = null;
        ClearBoard();
        PayOut(MiniGameReward.WithBonus(score, REWARD_MULTIPLIER));
        RaiseGameOver();
    }

    /// <summary>
    /// Called when time runs out, when unmatched tiles may still lie on the board.
    /// </summary>
    private void ClearBoard()
    {
        if (!tilesPlace.IsAlive())
        {
            return;
        }

        for (var i = 0; i < tilesPlace.ChildCount; i++)
        {
            Destroy(tilesPlace.GetChild(i).GameObject);
        }
    }

    private void LayOut()
    {
        if (!tilesPlace.IsAlive() || !tilePrefab.IsAlive() || sprites.Count == 0)
        {
            return;
        }

        var area = tilesPlace.Rect;
        var (x, y, h, v) = (gridSizeX, gridSizeY, horizontalSpacing, verticalSpacing);
        // Side and Position get the same grid and spacing values; changing them for one call alone
        // would make tile size and placement disagree.
        var side = BoardGrid.Side(area, x, y, h, v);
        for (var i = 0; i < x; i++)
        {
            for (var j = 0; j < y; j++)
            {
                var tile = BoardPiece.Copy<TileMatchTile>(tilePrefab, tilesPlace);
                // Keeps the sibling order equal to the creation order, column by column, which
                // settles how overlapping tiles stack.
                tile.Transform.SetAsLastSibling();
                var rect = tile.GameObject.RectTransform!;
                rect.SizeDelta = new Vector2(side, side);
                rect.LocalPosition = BoardGrid.Position(side, i, j, x, y, h, v);
                // A tile without its handler ignores presses.
                tile.mgHandler = this;
                tile.SetTileSprite(sprites[BoardGrid.Take(selectedSprites)]);
            }
        }
    }
}
