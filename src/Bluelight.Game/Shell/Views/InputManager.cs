/*
 * Polls the pointer once per update and handles at most one of press, release or hold, in that
 * order. A hold becomes a drag once it has moved beyond DragThreshold from where it began, and
 * _HasSendDragStartEvent keeps the start event to one per press.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;

namespace Bluelight.Game.Shell;

/// <summary>Turns the first touch (the pointer, on the desktop) into press and drag events.</summary>
[MonoSingleton("GameMgr/InputManager")]
public sealed class InputManager : MonoSingleton<InputManager>
{
    const float DragThreshold = 1f;

    public bool IsMouseDown { get; private set; }
    public bool IsDragging { get; private set; }
    public Vector2 MouseDownPosition { get; private set; }
    public Vector2 DragDelta { get; private set; }
    bool _HasSendDragStartEvent;

    public event Action? onClick;
    /// <summary>True when pressed, false when released.</summary>
    public event Action<bool>? onPress;
    public event Action? onDragStart;
    public event Action<Vector2>? onDragUpdate;
    public event Action? onDragComplete;

    protected override void OnUpdate()
    {
        if (World?.GetService<InputState>() is not { Enabled: true } input) return;
        if (input.PointerPressedThisFrame) PressDown(input.PointerPosition);
        else if (input.PointerReleasedThisFrame) PressUp();
        else if (input.PointerDown) Press(input.PointerPosition);
    }

    public void PressDown(Vector2 position)
    {
        IsMouseDown = true;
        MouseDownPosition = position;
        onClick?.Invoke();
        onPress?.Invoke(true);
    }

    /// <summary>
    /// The delta is measured from the press position, not from the last frame. Pressed at (100,
    /// 100) and now at (103, 104), it is (3, 4) with length 5, so start and update both fire in
    /// this call; later updates continue even if the pointer returns.
    /// </summary>
    public void Press(Vector2 position)
    {
        if (!IsMouseDown) return;
        DragDelta = position - MouseDownPosition;
        if (!_HasSendDragStartEvent && DragDelta.Length() > DragThreshold)
        {
            _HasSendDragStartEvent = true;
            onDragStart?.Invoke();
        }
        if (_HasSendDragStartEvent) onDragUpdate?.Invoke(DragDelta);
    }

    public void PressUp()
    {
        // Handlers run before the reset, so they still see the press position; the drag ends
        // before the release is reported.
        if (_HasSendDragStartEvent) onDragComplete?.Invoke();
        if (IsMouseDown) onPress?.Invoke(false);
        IsMouseDown = false;
        _HasSendDragStartEvent = false;
        MouseDownPosition = Vector2.Zero;
    }
}
