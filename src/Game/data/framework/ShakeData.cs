namespace Pemblin.FrameWork;

/// <summary>One camera shake preset.</summary>
public sealed class ShakeData
{
    public float power = 0.2f;
    public float interval = 0.04f;
    public float duratin = 1f;
}
