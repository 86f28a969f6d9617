using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>A button: tints and squashes while held, and raises <see cref="OnClick"/> when tapped.</summary>
/// <remarks>
/// It takes no drag itself, so a drag that starts on it goes to the scroll view around it, and the pointer system then
/// sends no click. The look's buttons squash when pressed; <see cref="PressedScale"/> defaults to that.
/// </remarks>
public class Button : Selectable, IPointerClickHandler
{
    public Button() => PressedScale = new Vector2(0.95f, 0.9f);

    /// <summary>Raised on each tap while the button is interactable.</summary>
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        OnClick.Invoke(World?.Log);
    }

    /// <summary>Clicks the button from code, as a tap would (not when it is not interactable).</summary>
    public void Press()
    {
        if (IsInteractable) OnClick.Invoke(World?.Log);
    }
}
