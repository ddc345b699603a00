/// <summary>What the waves tell the run: the boss board, the boss warning and the one outcome.</summary>
public interface IStageFlow
{
    void OnBossWave_Func();

    void OnBossWarning_Func();

    void OnResult_Func(UI_StageResult_Script.IngameResult _ingameResult);
}
