public sealed partial class UserSystem_Manager
{
    /// <summary>Play time; the game adds nothing to the framework's part.</summary>
    public sealed class Log : Pemblin.FrameWork.UserSystem_Manager.Log_C
    {
    }
}
