using System.Globalization;
using System.Numerics;
using Platform.Loop;
using Platform.Scene;

/// <summary>
/// Puts a whole stage run on the host: the battle strip in the world, the board, HUD, result,
/// revival and cover on the canvas, every link between them, and the run's single entry point.
/// </summary>
public static class StageRun
{
    /// <summary>Where the battle strip sits on the canvas and how large a world metre is drawn there.</summary>
    public static readonly Vector2 BattleViewCenter = new(540f, 1490f);
    public const float BattleUnitsToCanvas = 150f;
    public static readonly Vector2 BattleCameraPos = new(2.6f, 1.2f);

    private const int BackgroundSortingShift = -1_000_000;

    /// <summary>Whether a stage number (1 is the first) names one of <paramref name="_stageCount"/> stages; <paramref name="_range"/> names the valid ones.</summary>
    public static bool IsStageNumber_Func(int _number, int _stageCount, out string _range)
    {
        _range = string.Create(CultureInfo.InvariantCulture, $"1 to {_stageCount}");
        return _number >= 1 && _number <= _stageCount;
    }

    /// <summary>The run as the desktop option starts it: the title steps aside, the stage plays, and its exit leads to the lobby.</summary>
    public static IngameSystem_Manager Play_Func(IHost _host, int _stageID)
    {
        UI_Title_Script.StepAside_Func(_host.Scene.Canvas);

        var ingame = IngameSystem_Manager.Instance ?? Build_Func(_host);
        ingame.exitDel = result => UI_LobbySystem_Manager.Instance?.Activate_Func(result, false);
        Start_Func(ingame, _stageID);
        return ingame;
    }

    /// <summary>Builds the run's pieces once; call <see cref="Start_Func"/> to play a stage behind the cover.</summary>
    public static IngameSystem_Manager Build_Func(IHost _host)
    {
        var world = _host.Scene.World;
        var canvas = ScreenLayers.Get_Func(_host.Scene.Canvas, ScreenLayer.Ingame);
        var camera = _host.Scene.Camera;
        camera.UnitsToCanvas = BattleUnitsToCanvas;
        camera.ViewportCenter = BattleViewCenter;

        var root = new Node("Ingame");
        root.SetParent(world);
        RunBackdrop_Script.Create_Func(root);
        var ingame = root.AddComponent<IngameSystem_Manager>();

        var cameraNode = new Node("CameraSystem");
        cameraNode.SetParent(root);
        var cameraClass = cameraNode.AddComponent<CameraSystem_Manager>();
        var target = new Node("CameraTarget");
        target.SetParent(root);
        target.LocalPosition = BattleCameraPos;
        cameraClass.Setup_Func(camera, target);
        ingame.cameraSystem_Manager = cameraClass;

        var freePlay = new FreePlayBattle();
        var cameraLink = new BattleCameraLink(cameraClass);
        var characters = BuildCharacters_Func(root, ingame, freePlay, cameraLink);
        ingame.characterSystem_Manager = characters;

        var board = BoardTemplates.Build_Func(canvas, new TileSystem_Manager());
        var combo = new ComboSystem_Manager { boardClass = board };
        board.SetLinks_Func(ingame, combo, characters, new GuidanceBoardLink());
        ingame.tileSystem_Manager = board;
        ingame.comboSystem_Manager = combo;

        var hudManager = HudTemplates.Build_Func(canvas);
        var hud = new IngameHudLink(hudManager, ingame, _host);
        hudManager.Init_Func(hud);
        combo.viewClass = hud;
        // The finish attack flies as a real projectile over the monsters it meets.
        characters.SetLinks_Func(ingame, hud, cameraLink, new PlayerHeroStats(), FinishAttackTemplate.Build_Func(characters.monsterGroupTrf!));
        ingame.uI_Ingame_Manager = hud;
        ingame.stageSystem_Manager.hudLink = hud;
        ingame.stageSystem_Manager.statsLink = new PlayerHeroStats();
        ingame.stageSystem_Manager.fieldLink = new StageField(characters, ingame.stageSystem_Manager);
        ingame.iActivateDoneArr.Add(new BoardEntrance(board));
        ingame.resultClass = UI_StageResult_Script.Create_Func(canvas);
        ingame.revivalClass = UI_Revival_Manager.Create_Func(canvas);
        ingame.coverClass = new LoadingStageCover(LoadingTemplates.BuildMain_Func(ScreenLayers.Get_Func(_host.Scene.Canvas, ScreenLayer.Cover)));
        var bgRoot = new Node("BattleBG");
        bgRoot.SetParent(root);
        bgRoot.LocalPosition = new Vector2(BattleCameraPos.X + 1.4f, 0f);
        ingame.bgFactoryDel = worldData => BuildBackground_Func(bgRoot, worldData);
        ingame.Init_Func();
        return ingame;
    }

    /// <summary>Starts the stage of id <paramref name="_stageID"/> (0-based) behind the cover.</summary>
    public static void Start_Func(IngameSystem_Manager _ingame, int _stageID)
    {
        _ingame.coverClass?.Show_Func(null);
        _ingame.Activate_Func(_stageID);
    }

    private static CharacterSystem_Manager BuildCharacters_Func(Node _root, IngameSystem_Manager _ingame, FreePlayBattle _freePlay, IBattleCamera _camera)
    {
        var system = CharacterTemplates.BuildSystem_Func(_root, out var pools);
        system.SetLinks_Func(_ingame, _freePlay, _camera, new PlayerHeroStats(), _freePlay);
        system.Init_Func(pools);
        return system;
    }

    // Characters sort by their distance down the strip, far into the negative for monsters far ahead;
    // the scenery goes further back than any of them can reach.
    private static BattleBG_Script BuildBackground_Func(Node _parent, WorldData _world)
    {
        var bg = WorldBackgroundTemplate.Build_Func(_parent, _world, GameSprites.Atlas, DataBase_Manager.Instance.GetWorld.GetBgAniData_Func(_world.worldType));
        foreach (var layer in bg.bgLayerArr)
        {
            if (layer.bgSrdr is { } srdr)
            {
                srdr.SortingOrder += BackgroundSortingShift;
            }
        }

        return bg;
    }

    /// <summary>The board's entrance clip as one of the run's entrance checks.</summary>
    private sealed class BoardEntrance(TileSystem_Manager _board) : IngameSystem_Manager.IActivateDone
    {
        public bool IsActivateDone_Func() => _board.IsActivateDone_Func();
    }
}
