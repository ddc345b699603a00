namespace Platform.Tweening;

public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Odd loops run back from the end value to the start.</summary>
    Yoyo,

    /// <summary>Every loop adds the change again (an endless spin keeps turning).</summary>
    Incremental,
}
