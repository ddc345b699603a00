/// <summary>The simple loading overlay that covers the screen while a service works.</summary>
public interface ILoadingOverlay
{
    void Show_Func();

    void Hide_Func();
}
