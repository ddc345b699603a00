/// <summary>How long a world's boss entrance and boss clear background animations last.</summary>
public struct BgAniData
{
    private const int BossSpawn = 1;
    private const int BossClear = 2;

    public float bossSpawnAniTime;
    public float bossClearAniTime;

    /// <summary>Playback speed of the battle background's animation of that kind (its number).</summary>
    public readonly float GetAniTime_Func(int _bgAniType) => _bgAniType switch
    {
        BossSpawn => 1f / bossSpawnAniTime,
        BossClear => 1f / bossClearAniTime,
        _ => 1f,
    };
}
