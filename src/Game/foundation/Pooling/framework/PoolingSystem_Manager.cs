using Pemblin.Effect;
using Pemblin.PoolingSystem;
using Platform.Loop;
using Platform.Scene;

namespace Pemblin.FrameWork;

/// <summary>
/// The pools by text key: the toast pool, one pool per effect template, and whatever the game adds.
/// Idle instances wait, hidden, under group nodes below the manager's own node.
/// </summary>
public class PoolingSystem_Manager : Behaviour, GameSystem_Manager.IInitializer
{
    /// <summary>The toast pool's key.</summary>
    public const string ToastPoolingKey = "ToastElem";

    [ThreadStatic]
    private static PoolingSystem_Manager? instance;

    public PoolingSystemManager<string>? innerPoolManager;

    /// <summary>The toast pool; a pool with no template is made when it is left empty.</summary>
    public BasePoolingData? baseToastData;

    public BasePoolingData_EffectKey<Effect_Script>[] effectDataArr = [];

    public static PoolingSystem_Manager? Instance
    {
        get => instance is { IsDestroyed: false } ? instance : null;
        protected set => instance = value;
    }

    public virtual void Init_Func(int _layer)
    {
        if (_layer != 0)
        {
            return;
        }

        if (Node is null)
        {
            // On the initializer list the manager starts without a node; its pools need one
            // that outlives every screen.
            var node = new Node(GetType().Name) { IsPersistent = true };
            node.SetParent(Runtime.Host.Scene.World);
            node.AddComponent(this);
        }

        Instance = this;
        Effect_Script.EffectClassList.Clear();
        innerPoolManager = new PoolingSystemManager<string>(Owner, StringComparer.Ordinal);
        GeneratePool_Func(ToastPoolingKey, baseToastData);
        foreach (var data in effectDataArr)
        {
            TryGeneratePool_Func(data.GetPoolingKey, data);
        }
    }

    public bool TryGeneratePool_Func(string _poolingKey, BasePoolingData? _basePoolingData)
    {
        var pools = GetPools();
        return _basePoolingData is null
            ? pools.TryGeneratePool<IPooler>(_poolingKey, null, 0, true, null)
            : _basePoolingData.TryGeneratePool_Func(pools, _poolingKey);
    }

    /// <summary>The described template with explicit values; a missing description gives a pool with no template.</summary>
    public bool TryGeneratePool_Func(string _poolingKey, BasePoolingData? _basePoolingData, int _preloadNum, bool _isSetParent, Node? _groupTrf)
    {
        var pools = GetPools();
        return _basePoolingData is null
            ? pools.TryGeneratePool<IPooler>(_poolingKey, null, _preloadNum, _isSetParent, _groupTrf)
            : _basePoolingData.TryGeneratePool_Func(pools, _poolingKey, _preloadNum, _isSetParent, _groupTrf);
    }

    public bool TryGeneratePool_Func<ComponentType>(string _poolingKey, Func<Node>? _poolerObj, int _preloadNum, bool _isSetParent, Node? _groupTrf)
        where ComponentType : class =>
        GetPools().TryGeneratePool<ComponentType>(_poolingKey, _poolerObj, _preloadNum, _isSetParent, _groupTrf);

    /// <summary>
    /// An instance from the pool, under <paramref name="_parentTrf"/> at its origin when one is
    /// given, unrotated, at the given scale, and still hidden: its owner shows it.
    /// </summary>
    public T? Spawn_Func<T>(string _poolingKey, Node? _parentTrf, float _scale)
        where T : class
    {
        if (GetPools().Spawn<T>(_poolingKey) is not { } spawned)
        {
            return null;
        }

        if ((spawned as Component)?.Node is { } node)
        {
            if (_parentTrf is not null)
            {
                node.SetParent(_parentTrf);
                node.LocalPosition = System.Numerics.Vector2.Zero;
            }

            node.LocalRotation = 0f;
            node.LocalScale = new System.Numerics.Vector2(_scale, _scale);
        }

        return spawned;
    }

    public void Despawn_Func<T>(string _poolingKey, T _componentType, bool isSetParent)
        where T : class =>
        GetPools().Despawn(_poolingKey, _componentType, isSetParent);

    public bool IsGeneratedPool(string _poolingKey) => innerPoolManager?.IsGeneratedPool(_poolingKey) ?? false;

    /// <summary>The idle count of a pool, -1 for an unknown key.</summary>
    public int GetLoadedCount(string _poolingKey) => innerPoolManager?.GetLoadedCount(_poolingKey) ?? -1;

    protected void GeneratePool_Func(string _poolingKey, BasePoolingData? _basePoolingData) =>
        TryGeneratePool_Func(_poolingKey, _basePoolingData);

    private PoolingSystemManager<string> GetPools() =>
        innerPoolManager ?? throw new InvalidOperationException("The pools are made at initialization layer 0; nothing may spawn before it.");
}
