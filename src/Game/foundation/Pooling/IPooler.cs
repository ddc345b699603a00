namespace Pemblin.PoolingSystem;

/// <summary>Every pooled kind: told once, right after its pool made it, to put itself into its hidden, idle state.</summary>
public interface IPooler
{
    void InitializedByPoolingSystem();
}
