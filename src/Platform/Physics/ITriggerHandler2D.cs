namespace Platform.Physics;

/// <summary>A component told when a collider on its node starts to overlap another.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);
}
