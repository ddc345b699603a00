/// <summary>The fight as the combo reaches it: a finished combo hands its count to the battle.</summary>
public interface IComboBattle
{
    /// <summary>A combo of <paramref name="_combo"/> (above 0) has ended: the battle phase begins.</summary>
    void ComboDone_Func(int _combo);
}
