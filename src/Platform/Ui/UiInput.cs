using System.Numerics;
using Platform.Loop;

namespace Platform.Ui;

/// <summary>
/// Routes the pointer to the canvas at the start of each frame, before any game code: a press goes
/// to the button under it, a drag past a few units hands the touch to the scroll view (cancelling
/// the press), a release clicks when it comes up on the pressed button, and the wheel scrolls the
/// scroll view under the pointer. A press that lands on anything that takes touches is marked
/// taken on the pointer.
/// </summary>
public sealed class UiInput
{
    /// <summary>Canvas units a held pointer must travel before a scroll view takes the touch.</summary>
    public const float DragThreshold = 16f;

    private Button? pressed;
    private ScrollView? dragCandidate;
    private ScrollView? dragging;
    private Vector2 pressPosition;

    /// <summary>The node the last press landed on (null for empty canvas); the press was taken when it is not null.</summary>
    public Platform.Scene.Node? LastPressTarget { get; private set; }

    internal void Process(IHost host, float unscaledDelta)
    {
        var pointer = host.Pointer;
        if (pointer.IsPressed && pointer.IsInside)
        {
            Press(host, pointer.Position);
        }

        if (pointer.IsHeld && !pointer.IsPressed)
        {
            Hold(pointer.Position, unscaledDelta);
        }

        if (pointer.IsReleased)
        {
            Release(host, pointer.Position);
        }

        if (pointer.Wheel != 0 && pointer.IsInside && dragging is null)
        {
            var hit = UiRaycaster.Raycast(host.Scene.Canvas, pointer.Position);
            UiRaycaster.ScrollViewFor(hit)?.Scroll(pointer.Wheel);
        }
    }

    private void Press(IHost host, Vector2 point)
    {
        var hit = UiRaycaster.Raycast(host.Scene.Canvas, point);
        LastPressTarget = hit;
        if (hit is not null)
        {
            host.Pointer.Take();
        }

        pressPosition = point;
        var button = UiRaycaster.ButtonFor(hit);
        pressed = button is { IsInteractableInHierarchy: true } ? button : null;
        dragCandidate = UiRaycaster.ScrollViewFor(hit);
        dragging = null;
        dragCandidate?.StopInertia();
        pressed?.NotifyPress();
    }

    private void Hold(Vector2 point, float unscaledDelta)
    {
        if (dragging is { IsActiveAndEnabled: true, IsDestroyed: false })
        {
            dragging.Drag(point, unscaledDelta);
            return;
        }

        if (dragCandidate is { IsActiveAndEnabled: true } scroll && Vector2.Distance(point, pressPosition) > DragThreshold)
        {
            pressed?.NotifyRelease(false);
            pressed = null;
            dragging = scroll;
            scroll.BeginDrag(pressPosition);
            scroll.Drag(point, unscaledDelta);
        }
    }

    private void Release(IHost host, Vector2 point)
    {
        if (dragging is not null)
        {
            dragging.EndDrag();
            dragging = null;
        }
        else if (pressed is { IsDestroyed: false })
        {
            var over = UiRaycaster.ButtonFor(UiRaycaster.Raycast(host.Scene.Canvas, point));
            pressed.NotifyRelease(over == pressed);
        }

        pressed = null;
        dragCandidate = null;
    }
}
