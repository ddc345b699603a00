/// <summary>Hand-tuned hero parameters: base stats, movement, the finish attack and the rush.</summary>
public sealed class DB_Hero
{
    /// <summary>
    /// A new instance starts with these numbers. The fields are public and writable, so each number
    /// holds only until something assigns another, and code that reads a field gets whatever value
    /// it has at that moment.
    /// </summary>
    public int hp = 100;
    public int atk = 10;
    public float moveSpeed = 0.1f;
    public float contactDist = 1f;
    public float scale = 1.2f;
    public float finish_DoubleDelay = 0.5f;
    public float finish_remainTime = 10f;
    public float finish_speed = 10f;
    public float finish_Knockback = 1f;
    public float finish_Airbone = 1f;
    public float finish_TwnTime = 1f;
    public float finish_CameraFallback = 1f;
    public float finish_CameraFallbackDuration = 1f;
    public float rush_ComboInterval = 0.5f;
    public float rush_MoveDistance = 10f;
    public float rush_CameraFallback = 0.15f;
}
