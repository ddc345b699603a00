using Platform.Loop;
using Platform.Scene;
using Platform.Services;
using Platform.Storage;

/// <summary>
/// The shop on a game of its own (a record kept in memory): the cards, their prices and stamps,
/// in one language. The shop pages sell through the edition's own service (nothing for money);
/// the sheet pages sell through the test store and open its sheet over the shop.
/// </summary>
internal sealed class ShopPage : IGalleryPage
{
    private readonly int language;
    private readonly bool isSheet;

    public ShopPage(string _name, string _title, int _language, bool _isSheet = false)
    {
        Name = _name;
        Title = _title;
        language = _language;
        isSheet = _isSheet;
    }

    public string Name { get; }

    public string Title { get; }

    public void Build(Node root, GalleryAssets assets)
    {
        // Nothing is read from or written to the player's save or store.
        var services = Runtime.Host.Services;
        if (services.Preferences is not MemoryPreferenceStore)
        {
            services.Preferences = new MemoryPreferenceStore();
        }

        services.Analytics ??= new LocalAnalyticsService(null);
        // The sheet opens inside the page, so the gallery's own buttons stay within reach.
        services.Purchases = isSheet
            ? new LocalPurchaseService(services.Preferences) { Presenter = new StoreSheetPresenter(root) }
            : new NotSoldPurchaseService();
        var node = new Node("GameSystem_Manager");
        node.SetParent(Runtime.Host.Scene.World);
        node.AddComponent(new GameSystem_Manager { iInitDataArr = GameBoot.BuildInitializerList(), gameControllerList = [new OnceSystem_Manager()] });
        UserSystem_Manager.Instance.common.SetLanguage_Func(language, true, false);

        // A player some way in: a package owned (its stamp shows) and the gold rows worth a real stage.
        UserSystem_Manager.Instance.common.AddBoughtShopProduct("Shop_Package_NoADS");
        ShopStage.Open_Func((Platform.Ui.RectNode)root, (Platform.Ui.RectNode)root, false);
        if (isSheet)
        {
            InAppSystem_Manager.Instance.OnPurchase_Func("Inapp_Con_Gem_3", _ => { });
        }
    }
}
