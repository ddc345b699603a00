/*
 * Chooses the branch TryGetWealthControl_Func takes; None changes nothing and yields false.
 */
namespace Pemblin.FrameWork;

public abstract partial class UserSystem_Manager
{
    public enum WealthControl
    {
        None = 0,
        Spend = 1,
        Earn = 2,
    }
}
