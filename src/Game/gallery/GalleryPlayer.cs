using Platform.Loop;
using Platform.Services;
using Platform.Storage;

/// <summary>
/// The gallery boots no game: pages that need the tables, a player record and the text lookup
/// start them here, with the record kept in memory so nothing is read from or written to the
/// player's save.
/// </summary>
internal static class GalleryPlayer
{
    /// <summary>Starts the tables, a new player's record and localization, then <paramref name="_more"/>, through all three layers.</summary>
    public static void Start_Func(params GameSystem_Manager.IInitializer[] _more)
    {
        var services = Runtime.Host.Services;
        if (services.Preferences is not MemoryPreferenceStore)
        {
            services.Preferences = new MemoryPreferenceStore();
        }

        services.Analytics ??= new LocalAnalyticsService(null);
        var data = DataBase_Manager.Shipped;
        var user = new UserSystem_Manager { iUserDataContainer = Test_UserData.CreateDefault_Func(data) };
        GameSystem_Manager.IInitializer[] list = [data, user, new LocalizationSystem_Manager(), .. _more];
        for (var layer = 0; layer < 3; layer++)
        {
            foreach (var item in list)
            {
                item.Init_Func(layer);
            }
        }
    }
}
