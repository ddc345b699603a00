/// <summary>What the waves show on the in-game HUD.</summary>
public interface IStageHud
{
    void OnNextWave_Func(int _waveID);

    /// <summary>The boss has spawned: its hit-point bar follows it.</summary>
    void OnBoss_Func(object _bossClass);

    /// <summary>The gold counter, which lags the real total by the coins still flying.</summary>
    void OnIngameGold_Func(int _gold);
}
