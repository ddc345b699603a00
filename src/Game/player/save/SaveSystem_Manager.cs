/// <summary>The game's save service; the framework's does everything.</summary>
public sealed class SaveSystem_Manager : Pemblin.SaveSystem.SaveSystem_Manager
{
    [ThreadStatic]
    private static SaveSystem_Manager? instance;

    public static new SaveSystem_Manager? Instance => instance;

    public override void Init_Func(int _layer)
    {
        // The base goes first: on layer 0 it sets its own Instance and binds the host's events
        // before this typed one is published.
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            instance = this;
        }
    }
}
