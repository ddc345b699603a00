using Platform.Animation;
using Platform.Loop;
using Platform.Scene;

/// <summary>The board's node in the frame: the per-frame look for a tap, and the clip events of the board.</summary>
public sealed class TileBoard_Script : Behaviour, IAnimationEventReceiver
{
    public TileSystem_Manager? board;

    public TileBoard_Script() => WantsUpdate = true;

    public override void Update()
    {
        if (board is null)
        {
            return;
        }

        board.OnUpdateTouch_Func(IsFreshPress());

        // Played on its own, the board keeps its own short combo so the hint comes back between combos.
        if (ReferenceEquals(board.comboLink, board.GetFreePlay))
        {
            board.GetFreePlay.Tick_Func(Runtime.Time.DeltaTime, board);
        }
    }

    public void OnAnimationEvent(in ClipEvent clipEvent)
    {
        if (clipEvent.Name == "CallAni_ActivateDone_Func")
        {
            board?.CallAni_ActivateDone_Func();
        }
    }

    // A press this frame that no button, scroll view or blocking panel took.
    private static bool IsFreshPress() => Runtime.Pointer.IsFreePress;
}
