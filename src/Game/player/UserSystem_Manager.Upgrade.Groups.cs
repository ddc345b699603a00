public sealed partial class UserSystem_Manager
{
    public sealed partial class Upgrade
    {
        private void Init_GroupObs_Func()
        {
        }
    }
}
