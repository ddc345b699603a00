using Platform.Scene;

namespace Platform.Ui;

/// <summary>The alpha of a whole subtree, and whether it takes touches.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons inside do not react, but touches still stop on the subtree's graphics.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: touches pass through the whole subtree as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
