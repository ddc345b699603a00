/// <summary>The fight above the board as a match reaches it.</summary>
public interface IBoardBattle
{
    void OnAttackBeginByHero_Func(float _atkRate);

    void OnMatchFail_Func();
}
