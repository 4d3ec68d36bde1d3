using System.Collections;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;

namespace Zulos.Outfits;

/// <summary>
/// A slot of the studio's row: its press places a copy of its character in the studio, or takes the copy away.
/// Its own press handling is dropped and a locked slot hides, five end-of-frame waits after it starts.
/// </summary>
public sealed class NubiSlotModifierStudio : Component
{
    /// <summary>How far apart the placed copies stand, so several can be seen at once.</summary>
    public const float CopySpacing = 130f;

    public NubiSlotHandler? slotHandler;
    public GameObject? characterInstance;
    public Button? thisButton;

    /// <summary>The copies' size in the studio against the slot's portrait.</summary>
    public float copyScale = 1.6f;

    protected override void OnStart() => StartRoutine(Prepare());

    private IEnumerator Prepare()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        thisButton = GetComponent<Button>();
        slotHandler = GetComponent<NubiSlotHandler>();
        for (var i = 0; i < 3; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        thisButton?.OnClick.RemoveAllListeners();
        if (slotHandler.IsAlive() && slotHandler.IsLocked)
        {
            GameObject.SetActive(false);
        }
    }

    public void OnClick()
    {
        var slot = slotHandler.OrNull() ?? GetComponent<NubiSlotHandler>();
        if (characterInstance.IsAlive())
        {
            Destroy(characterInstance);
            characterInstance = null;
            slot?.SetAlreadyActiveWindow(false);
            return;
        }

        var place = StudioHandler.Instance.OrNull()?.charactersPlace;
        if (slot is null || slot.CharacterBodyPrefab is not { } template || !place.IsAlive())
        {
            return;
        }

        slot.SetAlreadyActiveWindow(true);
        characterInstance = GameObject.Instantiate(template, place);
        Dress(slot, characterInstance);
        if (characterInstance.RectTransform is { } rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
            rect.Pivot = new Vector2(0.5f, 0f);
            rect.AnchoredPosition = new Vector2(((slot.nubiSlot.slotID % 7) - 3) * CopySpacing, 40f);
            rect.Transform.LocalScale = new Vector3(copyScale, copyScale, 1f);
        }
    }

    // A copy outside its slot registers with nothing, so it takes the pictures and colours of the slot's own portrait.
    private static void Dress(NubiSlotHandler slot, GameObject copy)
    {
        var portrait = slot.Transform.Find(copy.Name);
        if (portrait is null)
        {
            return;
        }

        foreach (var shown in portrait.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            var path = PathFrom(portrait, shown.Transform);
            if (copy.Transform.Find(path)?.GameObject.GetComponent<Image>() is { } image)
            {
                image.Sprite = shown.Sprite;
                image.Color = shown.Color;
                image.Enabled = shown.Enabled;
            }
        }
    }

    private static string PathFrom(Transform root, Transform child)
    {
        var path = child.GameObject.Name;
        for (var t = child.Parent; t is not null && !ReferenceEquals(t, root); t = t.Parent)
        {
            path = t.GameObject.Name + "/" + path;
        }

        return path;
    }
}
