using Platform.Loop;
using Platform.Services;
using Platform.Storage;

/// <summary>
/// The gallery boots no game: a page that needs a player brings up the tables, a player record
/// kept in memory and the text lookup here, with whatever managers it adds, so nothing is read
/// from or written to the player's save.
/// </summary>
internal static class GalleryPlayer
{
    public static UserSystem_Manager Boot_Func(params GameSystem_Manager.IInitializer[] _extra)
    {
        var services = Runtime.Host.Services;
        if (services.Preferences is not MemoryPreferenceStore)
        {
            services.Preferences = new MemoryPreferenceStore();
        }

        services.Analytics ??= new LocalAnalyticsService(null);
        var data = DataBase_Manager.Shipped;
        var user = new UserSystem_Manager { iUserDataContainer = Test_UserData.CreateDefault_Func(data) };
        GameSystem_Manager.IInitializer[] list = [data, user, new LocalizationSystem_Manager(), .. _extra];
        for (var layer = 0; layer < 3; layer++)
        {
            foreach (var item in list)
            {
                item.Init_Func(layer);
            }
        }

        return user;
    }
}
