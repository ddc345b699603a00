using Pemblin.FrameWork;

/// <summary>The board's sounds: one of three match sounds by a uniform draw, rising with the combo, and the failed tap.</summary>
public static class BoardSounds
{
    /// <summary>Which match sound a draw picks: below a third the first, below two thirds the second.</summary>
    public static SfxType GetMatchSfx_Func(float _draw) =>
        _draw < 0.333f ? SfxType.TileMatch_1 : _draw < 0.666f ? SfxType.TileMatch_2 : SfxType.TileMatch_3;

    public static void PlayMatch_Func(float _draw, int _combo = 1) => SoundSystem_Manager.Instance?.PlayMatchSfx_Func(GetMatchSfx_Func(_draw), _combo);

    public static void PlayFail_Func() => Play(SfxType.TileMatchFail);

    // A board played before the sound service started (a tool, a bare test) stays silent.
    private static void Play(SfxType _sfxType) => SoundSystem_Manager.Instance?.PlaySfx_Func(_sfxType);
}
