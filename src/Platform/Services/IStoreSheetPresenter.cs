namespace Platform.Services;

/// <summary>Puts the local store's sheet on screen; the sheet answers through its own Buy and Cancel.</summary>
public interface IStoreSheetPresenter
{
    void Present(StoreSheet sheet);
}
