/*
 * Copies the dirt template under the character's body at start, sorts the copy's renderers into a
 * dirt list and a flies list, and from then on drives both from the character's hygiene every
 * frame. Each update first gives the overlays already shown a drawing order taken from the
 * character's height, then lets Follow switch them on or off. The flies object is a child of the
 * dirt copy, so it can only be seen while the dirt is active too. Closing the outfit editor clears
 * the flags, which makes the next update apply both states again.
 */
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Shell;

namespace Zulos.Characters;

/// <summary>
/// The dirt overlay on a character's body while its hygiene is low, with flies while it is very low, both drawn in
/// front of the character wherever it stands.
/// </summary>
public sealed class TamagoDirtness : Component
{
    public const float DIRT_THRESHOLD = 35f;
    public const float FLIES_THRESHOLD = 10f;
    public const int RENDER_OFFSET = 15;
    public const string FLIES_NAME = "Flies";

    private Tamago tamago = null!;
    public Template? dirtPrefab;
    private GameObject? dirt;
    private GameObject? flies;
    /// <summary>
    /// For each overlay the enabled and disabled flags are never both true; both false means no
    /// state has been applied yet, so the next update calls SetActive either way.
    /// </summary>
    private bool isDirtEnabled;
    private bool isFliesEnabled;
    private bool isDirtDisabled;
    private bool isFliesDisabled;
    private readonly List<SpriteRenderer> dirtRenderers = new();
    private readonly List<SpriteRenderer> fliesRenderers = new();

    /// <summary>The dirt copy under the body ("Dirtness(Clone)"), or none before start.</summary>
    public GameObject? Dirt => dirt;

    public GameObject? Flies => flies;

    protected override void OnCreate() =>
        tamago = GetComponent<Tamago>() ?? throw new InvalidOperationException($"'{Name}' has no Tamago for its dirt.");

    protected override void OnStart()
    {
        // Without a template dirt stays null, and OnUpdate then returns at once.
        if (dirtPrefab is null)
        {
            return;
        }

        dirt = GameObject.Instantiate(dirtPrefab, tamago.TamagoBody.Transform);
        var copy = dirt.Transform;
        for (var i = 0; i < copy.ChildCount; i++)
        {
            var child = copy.GetChild(i);
            if (child.GameObject.Name == FLIES_NAME)
            {
                flies = child.GameObject;
            }
        }

        if (flies is not null)
        {
            for (var i = 0; i < flies.Transform.ChildCount; i++)
            {
                AddRenderer(fliesRenderers, flies.Transform.GetChild(i).GameObject);
            }
        }

        for (var i = 0; i < copy.ChildCount; i++)
        {
            var child = copy.GetChild(i).GameObject;
            // Only direct children are collected, and the flies object is kept out so that it
            // follows its own threshold.
            if (child != flies)
            {
                AddRenderer(dirtRenderers, child);
            }
        }

        if (flies is not null)
        {
            AddRenderer(fliesRenderers, flies);
        }

        AddRenderer(dirtRenderers, dirt);
        var setOutfit = GameManager.Instance.OrNull()?.setOutfit;
        if (setOutfit.IsAlive())
        {
            setOutfit.onSetOutfitClosed += SetOutfit_onSetOutfitClosed;
        }
    }

    protected override void OnUpdate()
    {
        if (dirt is null)
        {
            return;
        }

        // A lower character gets a higher order and is drawn in front: y -200 gives 200, so the
        // dirt root gets 215 and its other parts 216.
        var order = (int)-tamago.Transform.Position.Y;
        var hygiene = tamago.Hygiene;
        if (isDirtEnabled)
        {
            foreach (var r in dirtRenderers)
            {
                r.SortingOrder = order + (r.GameObject.Name.Contains("Clone", StringComparison.Ordinal) ? RENDER_OFFSET : RENDER_OFFSET + 1);
            }
        }

        // The limit itself counts as dirty; hygiene 20 shows the dirt without flies, 10 shows
        // both.
        Follow(dirt, hygiene <= DIRT_THRESHOLD, ref isDirtEnabled, ref isDirtDisabled);
        if (flies is null)
        {
            return;
        }

        if (isFliesEnabled)
        {
            foreach (var r in fliesRenderers)
            {
                r.SortingOrder = order + RENDER_OFFSET;
            }
        }

        Follow(flies, hygiene <= FLIES_THRESHOLD, ref isFliesEnabled, ref isFliesDisabled);
    }

    // Switches an overlay only when its condition changes, so the outfit editor may show it meanwhile.
    private static void Follow(GameObject overlay, bool show, ref bool shown, ref bool hidden)
    {
        if (show)
        {
            if (!shown)
            {
                shown = true;
                hidden = false;
                overlay.SetActive(true);
            }
        }
        else if (!hidden)
        {
            hidden = true;
            shown = false;
            overlay.SetActive(false);
        }
    }

    private static void AddRenderer(List<SpriteRenderer> list, GameObject go)
    {
        var r = go.GetComponent<SpriteRenderer>();
        if (r.IsAlive())
        {
            list.Add(r);
        }
    }

    private void SetOutfit_onSetOutfitClosed(object? sender, EventArgs e)
    {
        // Clearing only the enabled flags would leave a clean character's overlay as the editor
        // left it, since Follow skips hiding while the disabled flag is set.
        isDirtEnabled = false;
        isFliesEnabled = false;
        isDirtDisabled = false;
        isFliesDisabled = false;
    }
}
