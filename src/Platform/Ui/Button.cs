using Platform.Graphics;
using Platform.Input;
using Platform.Scene;

namespace Platform.Ui;

/// <summary>
/// Press and release notices and a click when both happen on this button; the target graphic
/// darkens while pressed and greys out while not interactable.
/// </summary>
public sealed class Button : Behaviour
{
    private Graphic? target;
    private bool interactable = true;

    public event Action? Pressed;

    public event Action? Released;

    public event Action? Clicked;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the state; by default the first graphic on the button's node.</summary>
    public Graphic? TargetGraphic
    {
        get => target ??= Node?.GetComponent<Graphic>();
        set
        {
            target = value;
            RefreshLook();
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(200, 200, 200);

    public Color DisabledTint { get; set; } = new(160, 160, 160, 200);

    public bool IsPressed { get; private set; }

    /// <summary>A key that clicks this button while a tap could reach it (an Enter hotkey only while no focus ring shows).</summary>
    public Key Hotkey { get; set; }

    /// <summary>Whether touches can reach it now: active, enabled, interactable and inside interactable groups.</summary>
    public bool IsInteractableInHierarchy
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            for (var n = Node; n is not null; n = n.Parent)
            {
                if (n.GetComponent<CanvasGroup>() is { Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    internal void NotifyPress()
    {
        IsPressed = true;
        RefreshLook();
        Pressed?.Invoke();
    }

    /// <summary>Ends a press; a click only when the pointer came up over this same button.</summary>
    internal void NotifyRelease(bool click)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        RefreshLook();
        Released?.Invoke();
        if (click && IsInteractableInHierarchy)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Lets the game press a button from code (a keyboard shortcut, a tutorial).</summary>
    public void SimulateClick()
    {
        NotifyPress();
        NotifyRelease(true);
    }

    /// <summary>Runs the click action alone, as a held button's repeat does; the press itself goes on.</summary>
    public void InvokeClicked()
    {
        if (IsInteractableInHierarchy)
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnEnable()
    {
        RefreshLook();
    }

    protected override void OnDisable()
    {
        if (IsPressed)
        {
            IsPressed = false;
            Released?.Invoke();
        }

        RefreshLook();
    }

    private void RefreshLook()
    {
        if (TargetGraphic is { } g)
        {
            g.Tint = !interactable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
        }
    }
}
