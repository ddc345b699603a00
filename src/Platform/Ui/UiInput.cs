using System.Numerics;
using Platform.Loop;

namespace Platform.Ui;

/// <summary>
/// Routes the pointer to the canvas each frame, before tweens and animators: a press goes to the
/// button under it, a drag past a few units hands the touch to the scroll view (cancelling the
/// press), a release clicks when it comes up on the pressed button.
/// </summary>
public sealed class UiInput : IFrameSystem
{
    /// <summary>Canvas units a held pointer must travel before a scroll view takes the touch.</summary>
    public const float DragThreshold = 16f;

    private Button? pressed;
    private ScrollView? dragCandidate;
    private ScrollView? dragging;
    private Vector2 pressPosition;

    public int Order => -1000;

    /// <summary>The node the last press landed on (null for empty canvas).</summary>
    public Platform.Scene.Node? LastPressTarget { get; private set; }

    public void Tick(FrameTime time)
    {
        var host = Runtime.Host;
        var pointer = host.Pointer;
        if (pointer.IsPressed && pointer.IsInside)
        {
            Press(host, pointer.Position);
        }

        if (pointer.IsHeld && !pointer.IsPressed)
        {
            Hold(pointer.Position, time);
        }

        if (pointer.IsReleased)
        {
            Release(host, pointer.Position);
        }
    }

    /// <summary>Called when a widget that needs this system appears.</summary>
    internal void Touch()
    {
    }

    private void Press(IHost host, Vector2 point)
    {
        var hit = UiRaycaster.Raycast(host.Scene.Canvas, point);
        LastPressTarget = hit;
        pressPosition = point;
        var button = UiRaycaster.ButtonFor(hit);
        pressed = button is { IsInteractableInHierarchy: true } ? button : null;
        dragCandidate = UiRaycaster.ScrollViewFor(hit);
        dragging = null;
        dragCandidate?.StopInertia();
        pressed?.NotifyPress();
    }

    private void Hold(Vector2 point, FrameTime time)
    {
        if (dragging is { IsActiveAndEnabled: true, IsDestroyed: false })
        {
            dragging.Drag(point, time.UnscaledDeltaTime);
            return;
        }

        if (dragCandidate is { IsActiveAndEnabled: true } scroll && Vector2.Distance(point, pressPosition) > DragThreshold)
        {
            pressed?.NotifyRelease(false);
            pressed = null;
            dragging = scroll;
            scroll.BeginDrag(pressPosition);
            scroll.Drag(point, time.UnscaledDeltaTime);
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
