using Platform.Scene;
using Platform.Services;

/// <summary>Hands the local store's sheets to the on-screen sheet, which is built the first time one is shown.</summary>
public sealed class StoreSheetPresenter : IStoreSheetPresenter
{
    private readonly Node layer;
    private UI_StoreSheet_Script? view;

    public StoreSheetPresenter(Node _layer)
    {
        layer = _layer;
    }

    public UI_StoreSheet_Script? GetView => view is { IsDestroyed: false } ? view : null;

    public void Present(StoreSheet sheet)
    {
        if (GetView is null)
        {
            view = ShopStoreSheetTemplates.Build_Func(layer);
        }

        view!.Present_Func(sheet);
    }
}
