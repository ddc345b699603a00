using Platform.Scene;

/// <summary>
/// A board that plays on its own, outside a run: the design tables and texts it reads are started
/// if nothing else has, and the free-play links stand in for the run, combo, fight and tutorial.
/// </summary>
public static class BoardStandalone
{
    public static TileSystem_Manager Open_Func(Node _parent, int _stageID)
    {
        EnsureData();
        var board = BoardTemplates.Build_Func(_parent, new TileSystem_Manager());
        board.Init_Func();
        board.Activate_Func(_stageID);
        board.ActivateDone_Func();
        return board;
    }

    private static void EnsureData()
    {
        // The running game's tables when it has started them; otherwise the shipped ones.
        if (!DataBase_Manager.HasInstance)
        {
            DataBase_Manager.Shipped.Init_Func(0);
        }

        // The board's tiles and markers come from the game's pools; a board on its own makes them.
        if (PoolingSystem_Manager.Instance is null)
        {
            var pools = new Node("PoolingSystem_Manager") { IsPersistent = true };
            pools.SetParent(Platform.Loop.Runtime.Host.Scene.World);
            var manager = pools.AddComponent<PoolingSystem_Manager>();
            manager.Init_Func(0);
            manager.Init_Func(1);
        }

        if (LocalizationSystem_Manager.Instance is not null)
        {
            return;
        }

        var lcz = new LocalizationSystem_Manager();
        for (var layer = 0; layer <= 2; layer++)
        {
            lcz.Init_Func(layer);
        }

        // With no player record there is no chosen language: the board reads English.
        DataText.SetLookup_Func(key => lcz.GetLcz_Func(key, Pemblin.FrameWork.LanguageCode.English));
    }
}
