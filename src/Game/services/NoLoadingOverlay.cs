/// <summary>An overlay that shows nothing, for builds and tests without the loading screen.</summary>
public sealed class NoLoadingOverlay : ILoadingOverlay
{
    public bool IsShown { get; private set; }

    public void Show_Func() => IsShown = true;

    public void Hide_Func() => IsShown = false;
}
