using Pemblin.FrameWork;
using Platform.Loop;
using Platform.Scene;

/// <summary>
/// The fight's sounds through the sound service. A fight opened before the service started (a
/// gallery page, a bare test), or after an earlier game on this thread left its service behind, stays silent.
/// </summary>
public static class BattleSounds
{
    public static void Play_Func(SfxType _sfxType)
    {
        if (SoundSystem_Manager.Instance is { soundTrf: { IsDestroyed: false } trf } sound && IsInScene(trf))
        {
            sound.PlaySfx_Func(_sfxType);
        }
    }

    private static bool IsInScene(Node _node)
    {
        var root = _node;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return Runtime.HasHost && root == Runtime.Host.Scene.World;
    }
}
