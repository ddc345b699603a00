/// <summary>The loading cover a run starts and ends behind.</summary>
public interface IStageCover
{
    /// <summary>Covers the screen, then calls back once it covers it.</summary>
    void Show_Func(Action? _coveredDel);

    /// <summary>Uncovers the screen, then calls back once it has gone.</summary>
    void Hide_Func(Action? _hiddenDel);
}
