namespace Zulos.Engine.Input.Pointer;

/// <summary>
/// Finds the objects under a screen point. The router asks every raycaster, the interface's before the world's
/// (lower <see cref="Priority"/> first), and gives the pointer to the topmost hit.
/// </summary>
public interface IPointerRaycaster
{
    int Priority { get; }

    /// <summary>Adds the hits at the point, topmost first.</summary>
    void Raycast(System.Numerics.Vector2 screenPoint, List<RaycastHit> hits);
}
