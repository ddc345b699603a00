using Platform.Animation;
using Platform.Loop;
using Platform.Scene;

/// <summary>The board's node in the frame: the per-frame look for a tap, and the clip events of the board.</summary>
public sealed class TileBoard_Script : Behaviour, IAnimationEventReceiver
{
    public TileSystem_Manager? board;

    public TileBoard_Script() => WantsUpdate = true;

    public override void Update() => board?.OnUpdateTouch_Func(IsFreshPress());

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
