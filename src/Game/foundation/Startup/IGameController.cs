/// <summary>A game-level controller initialised once by <see cref="GameSystem_Manager"/> after the layers.</summary>
public interface IGameController
{
    void Init_Func();
}
