using System.Collections;
using System.Numerics;
using Zulos.Characters;
using Zulos.Engine.Core;
using Zulos.Engine.Timing;
using Zulos.Engine.UI;

namespace Zulos.MiniGames.Concert;

/// <summary>
/// One entry of the concert's character choice, on a copy of a character slot view: it hides itself while its
/// character's slot is locked or the character is on the stage, and a tap stages the character.
/// </summary>
public sealed class ConcertJobCharacterSlot : Component
{
    public const string PORTRAIT_NAME = "TeenBodyImages(Clone)";
    public const int WAIT_FRAMES = 2;
    /// <summary>Where the portrait stands in the choice's smaller cell: a little higher than on the slot card, the head inside.</summary>
    public static readonly Vector2 PortraitPosition = new(0f, -122f);

    public ConcertJobHandler? jobHandler;
    public int slotIndex;
    public GameObject? charactersWindow;

    private NubiSlotHandler? slotView;
    private Button? button;
    private int tamagoIndex;

    public int SlotIndex
    {
        get => slotIndex;
        set => slotIndex = value;
    }

    public int TamagoIndex => tamagoIndex;

    protected override void OnCreate()
    {
        slotView = GetComponent<NubiSlotHandler>();
        button = GetComponent<Button>();
        tamagoIndex = slotView.IsAlive() ? slotView.nubiSlot.characterID : 0;
    }

    protected override void OnEnabled()
    {
        var roster = TamagoHandler.instance.OrNull();
        var locked = roster is not null && slotView.IsAlive() && roster.IsSlotLocked(slotView.nubiSlot.slotID);
        var staged = jobHandler.IsAlive() && jobHandler.IsCharacterInScene(tamagoIndex);
        if (locked || staged)
        {
            GameObject.SetActive(false);
            return;
        }

        // A copy of a slot card does not follow its character by itself: the choice shows the look of now.
        if (slotView.IsAlive() && slotView.isBodyPartsSet)
        {
            slotView.RefreshPortrait();
        }
    }

    protected override void OnStart()
    {
        button?.OnClick.RemoveAllListeners();
        StartRoutine(Wire());
    }

    private IEnumerator Wire()
    {
        for (var i = 0; i < WAIT_FRAMES; i++)
        {
            yield return WaitForEndOfFrame.Instance;
        }

        var portrait = Transform.Find(PORTRAIT_NAME)?.GameObject.RectTransform;
        if (portrait is not null)
        {
            portrait.AnchoredPosition = PortraitPosition;
        }

        button?.OnClick.AddListener(Pick);
    }

    private void Pick()
    {
        if (!jobHandler.IsAlive())
        {
            return;
        }

        jobHandler.AddCharacter(TamagoHandler.instance.OrNull()?.GetTamago(tamagoIndex), slotIndex);
        charactersWindow.OrNull()?.SetActive(false);
    }
}
