/*
 * Runs the outfit editor's session for one character, opened and closed by the event from
 * GlobalObjects. Opening stores the character's place, stops it and moves it to a spot below the
 * dressing camera; each update holds it there until closing puts it back. Start comes first: it
 * works out that spot, fills the pool that the category grid borrows its cells from, and begins a
 * delayed load of the starting hair.
 */
using System.Collections;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Shell;

namespace Zulos.Outfits;

/// <summary>Opening and closing the editor, the dressing spot and the pool of icon cells.</summary>
public sealed partial class SetOutfit
{
    /// <summary>Enough cells for the largest category.</summary>
    public const int ICON_POOL_SIZE = 350;

    private const float DRESSING_SPOT_DROP = 50f;
    private const float INITIAL_LOAD_DELAY = 0.5f;
    private const int STARTING_HAIR = 70;
    private const int STARTING_TAMAGO = 1;

    /// <summary>The object of the character last opened in the editor; kept after closing.</summary>
    public GameObject? bodyController;
    public bool changingOutfit;
    /// <summary>
    /// Local x and y at opening; z is not kept, and closing sets it to 0.
    /// </summary>
    public Vector2 characterOriginalPosition;
    public Vector2 positionToDress;
    public Transform? dressingCamera;
    public Transform? outfitChangeWindow;
    public GameObject? nameHolderSceneEditor;
    public GameObject? iconPrefab;
    public Transform? outfitsIconsHolder;
    public Transform? iconsPlace;

    protected override void OnStart()
    {
        FillIconPool();
        var hub = GlobalObjects.instance;
        if (hub.IsAlive())
        {
            hub.onOutfitChangeTime += _onOutfitChangeTime;
        }

        outfitSets = new List<OutfitSet>();
        if (dressingCamera.IsAlive())
        {
            var at = dressingCamera.Position;
            // A camera at y 20 gives a spot at y -30.
            positionToDress = new Vector2(at.X, at.Y - DRESSING_SPOT_DROP);
        }

        StartRoutine(InitializeAssets());
    }

    protected override void OnUpdate()
    {
        if (changingOutfit && bodyController.IsAlive())
        {
            bodyController.Transform.Position = new Vector3(positionToDress, 0f);
        }
    }

    public void _onOutfitChangeTime(object? sender, GlobalObjects.OutfitChangeTime e)
    {
        if (e.changeTime)
        {
            OpenEditor(e.tamago);
        }
        else
        {
            CloseEditor();
        }
    }

    /// <summary>Hair 70 on character 1 shortly after start, before the save restore begins.</summary>
    public IEnumerator InitializeAssets()
    {
        yield return new WaitForSecondsRealtime(INITIAL_LOAD_DELAY);
        // Set before the load starts, because LoadImage takes its character from this field and
        // ends at once when there is none.
        currentTamagoChanging = TamagoHandler.instance.OrNull()?.GetTamago(STARTING_TAMAGO);
        StartRoutine(LoadImage(STARTING_HAIR, OutfitsHandler.OutfitClasses.Hair, true));
    }

    private void OpenEditor(Tamago? tamago)
    {
        // Returns before any state changes, so a missing or destroyed character leaves the window
        // and the camera as they were.
        if (!tamago.IsAlive())
        {
            Log.Warning("The outfit editor was opened without a character to dress.");
            return;
        }

        currentTamagoChanging = tamago;
        bodyController = tamago.GameObject;
        DirtOverlay(tamago).OrNull()?.SetActive(false);
        var local = tamago.Transform.LocalPosition;
        // Read before the move to the dressing spot below; afterwards the place to return to would
        // be lost.
        characterOriginalPosition = new Vector2(local.X, local.Y);
        tamago.OldPosition = new Vector3(local.X, local.Y, 0f);

        // The field, not the property: the property would also reset the animation.
        tamago.isBeingEdited = true;
        tamago.CurrentState = Tamago.TamagoState.HardStop;
        tamago.Transform.LocalPosition = new Vector3(positionToDress, 0f);
        outfitChangeWindow.OrNull()?.GameObject.SetActive(true);
        CoverTheWorld(true);
        changingOutfit = true;
        nameHolderSceneEditor.OrNull()?.GetComponent<NameChangeButtonSceneEditor>().OrNull()?.SetCurrentTamago(tamago);
    }

    /// <summary>
    /// Works on the character kept at opening, not on the one the event names. If that object is
    /// gone, the window still closes and onSetOutfitClosed is still raised.
    /// </summary>
    private void CloseEditor()
    {
        // Cleared so that OnUpdate stops pulling the character back to the dressing spot once its
        // old place is restored.
        changingOutfit = false;
        var tamago = bodyController.OrNull()?.GetComponent<Tamago>();
        if (tamago.IsAlive())
        {
            tamago.isBeingEdited = false;
            tamago.CurrentState = Tamago.TamagoState.Idle;
            DirtOverlay(tamago).OrNull()?.SetActive(true);
            tamago.Transform.LocalPosition = new Vector3(characterOriginalPosition, 0f);
        }

        outfitChangeWindow.OrNull()?.GameObject.SetActive(false);
        CoverTheWorld(false);
        onSetOutfitClosed?.Invoke(this, EventArgs.Empty);
    }

    // The window covers the whole screen, so the house behind it is not drawn while it is open.
    private void CoverTheWorld(bool covered)
    {
        var eye = Game.Drawing.MainCamera;
        // With no window there is nothing to hide the house, so the camera goes on drawing it.
        if (eye is not null && outfitChangeWindow.IsAlive())
        {
            eye.ScreenOnly = covered;
        }
    }

    /// <summary>
    /// Found by exact object names: if either is renamed, this gives null and the overlay stays
    /// visible during editing, with no warning.
    /// </summary>
    private static GameObject? DirtOverlay(Tamago tamago) =>
        tamago.Transform.Find("Body").OrNull()?.Find("Dirtness(Clone)").OrNull()?.GameObject;

    /// <summary>
    /// The grid moves these cells out of the holder and back instead of making its own.
    /// PrepareOutfitPrefab skips a row when the holder is empty, so the pool limits how many items
    /// a category can show.
    /// </summary>
    private void FillIconPool()
    {
        if (!iconPrefab.IsAlive() || !outfitsIconsHolder.IsAlive())
        {
            return;
        }

        for (var i = 0; i < ICON_POOL_SIZE; i++)
        {
            var cell = GameObject.Instantiate(iconPrefab, outfitsIconsHolder);
            cell.Transform.Position = Vector3.Zero;
        }
    }
}
