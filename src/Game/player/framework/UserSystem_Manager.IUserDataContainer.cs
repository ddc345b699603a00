namespace Pemblin.FrameWork;

public abstract partial class UserSystem_Manager
{
    /// <summary>Supplies the record a new player starts with.</summary>
    public interface IUserDataContainer
    {
        UserData_C GetUserData_Func();

        /// <summary>True when the provider has no starting data configured.</summary>
        bool IsUserDataEmpty_Func();
    }
}
