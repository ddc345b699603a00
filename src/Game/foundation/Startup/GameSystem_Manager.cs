/// <summary>
/// The game's start object: runs the framework sequence, keeps the single instance and then
/// initialises the game-level controllers in their fixed order.
/// </summary>
public class GameSystem_Manager : Pemblin.FrameWork.GameSystem_Manager
{
    private static GameSystem_Manager? instance;

    /// <summary>The single instance; a destroyed one (a host that has shut down) counts as none.</summary>
    public static GameSystem_Manager? Instance
    {
        get => instance is { IsDestroyed: false } ? instance : null;
        private set => instance = value;
    }

    /// <summary>
    /// The stage-run controller, the lobby, the one-time packages and the reward popup, in the order
    /// they are initialised after the layers.
    /// </summary>
    public IReadOnlyList<IGameController> gameControllerList = [];

    public override void Init_Func()
    {
        base.Init_Func();
        if (Instance is not null)
        {
            // A second start object (the start scene loaded again) ran the layers and goes away;
            // the first keeps everything it set up.
            Owner.Destroy();
            return;
        }

        Instance = this;
        foreach (var controller in gameControllerList)
        {
            controller.Init_Func();
        }
    }
}
