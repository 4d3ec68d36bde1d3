namespace Zulos.Engine.Input.Pointer;

/// <summary>A control that becomes the current selection when pressed.</summary>
public interface ISelectable
{
}
