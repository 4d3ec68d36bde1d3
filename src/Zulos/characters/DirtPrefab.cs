using System.Collections;
using Zulos.Engine.Core;
using Zulos.Engine.Drawing;
using Zulos.Engine.Input.Pointer;
using Zulos.Engine.Timing;
using Zulos.Engine.Tweening;
using Zulos.Shell;
using Zulos.Shell.Audio;

namespace Zulos.Characters;

/// <summary>One dirt block: a tap vacuums it with a sound and a swirl of dust, and it is gone 2 s after the first tap.</summary>
public sealed class DirtPrefab : Component, IPointerDownHandler
{
    public const float TIME_TO_CLEAN = 2f;

    public void OnPointerDown(PointerEventData eventData)
    {
        var clip = GameManager.Instance.OrNull()?.customizeHouse.OrNull()?.vacuumSFX;
        SfxHandler.Instance.OrNull()?.PlaySfx(clip, false);
        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(true);
        }

        // The smudge fades under the swirl; a second tap waits again, but the first one's wait removes the block.
        GetComponent<SpriteRenderer>().OrNull()?.TweenAlpha(0f, TIME_TO_CLEAN).SetUpdate(true);
        StartRoutine(Clean());
    }

    private IEnumerator Clean()
    {
        yield return new WaitForSecondsRealtime(TIME_TO_CLEAN);
        Destroy(GameObject);
    }
}
