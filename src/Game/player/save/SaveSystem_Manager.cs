/// <summary>The game's save service: the framework's, with the interval and switch read from the framework definitions.</summary>
public sealed class SaveSystem_Manager : Pemblin.SaveSystem.SaveSystem_Manager
{
    [ThreadStatic]
    private static SaveSystem_Manager? instance;

    public static new SaveSystem_Manager? Instance => instance;

    public override float GetSaveInterval => PlayerTables.GetSaveInterval();

    public override bool IsSaveActivate => PlayerTables.IsSaveActivate();

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            instance = this;
        }
    }
}
