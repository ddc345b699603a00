using Pemblin;
using Platform.Scene;

/// <summary>
/// The fight's pools: monster bodies, one pool of views per monster row, and the dropped coins.
/// Objects are made on first need and kept; nothing is destroyed in play. A second return of
/// the same object is refused and said once.
/// </summary>
public sealed class BattlePools
{
    // One store per kind: a store that only ever takes back what it gave keeps its size.
    private readonly Node storeTrf;
    private readonly Node coinStoreTrf;
    private readonly Node viewStoreTrf;
    private readonly Func<MonsterData, Monster_View> viewFactory;
    private readonly Func<FieldGold_Script> coinFactory;
    private const int Capacity = 16;

    private readonly Stack<Monster_Script> monsterPool = new(Capacity);
    private readonly Dictionary<string, Stack<Monster_View>> viewPoolDic = [];
    private readonly Stack<FieldGold_Script> coinPool = new(Capacity);
    private readonly List<Monster_Script> spawnedList = new(Capacity);
    private readonly List<FieldGold_Script> flyingList = new(Capacity);

    public BattlePools(Node _storeTrf, Func<MonsterData, Monster_View> _viewFactory, Func<FieldGold_Script> _coinFactory)
    {
        storeTrf = _storeTrf;
        coinStoreTrf = new Node("Coins");
        coinStoreTrf.SetParent(_storeTrf);
        viewStoreTrf = new Node("Views");
        viewStoreTrf.SetParent(_storeTrf);
        viewFactory = _viewFactory;
        coinFactory = _coinFactory;
    }

    /// <summary>Monster objects made so far, in and out of play.</summary>
    public int MadeMonsterCount { get; private set; }

    public int MadeViewCount { get; private set; }

    public IReadOnlyList<FieldGold_Script> FlyingCoins => flyingList;

    /// <summary>Makes monster bodies and coins ahead of play, so the first kills of a run make no garbage.</summary>
    public void Prewarm_Func(int _count)
    {
        for (var i = coinPool.Count; i < _count; i++)
        {
            var coin = coinFactory();
            coin.SetIcon_Func();
            coin.Owner.SetParent(coinStoreTrf);
            coin.Owner.SetActive(true);
            coin.Owner.SetActive(false);
            coinPool.Push(coin);
        }

        for (var i = monsterPool.Count; i < _count; i++)
        {
            var monster = NewMonster_Func();
            monster.Owner.SetParent(storeTrf);
            monsterPool.Push(monster);
        }
    }

    public Monster_Script SpawnMonster_Func(Node _parent)
    {
        if (!monsterPool.TryPop(out var monster))
        {
            monster = NewMonster_Func();
        }

        monster.Owner.SetParent(_parent);
        spawnedList.Add(monster);
        return monster;
    }

    /// <summary>A monster body, fitted with its finish-attack box and throw here so that meeting a finish later makes no garbage.</summary>
    private Monster_Script NewMonster_Func()
    {
        var node = new Node("Monster");
        node.SetActive(false);
        var monster = node.AddComponent<Monster_Script>();
        MonsterFinishTarget.Ensure_Func(monster);
        MadeMonsterCount++;
        return monster;
    }

    public void DespawnMonster_Func(Monster_Script _monster)
    {
        if (!spawnedList.Remove(_monster))
        {
            Debug_C.Warning_Func("a monster came back to its pool twice: " + _monster.Owner.Name);
            return;
        }

        _monster.Owner.SetActive(false);
        _monster.Owner.SetParent(storeTrf);
        monsterPool.Push(_monster);
    }

    /// <summary>Monsters still dissolving when the run ends go back at once.</summary>
    public void DespawnDying_Func()
    {
        for (var i = spawnedList.Count - 1; i >= 0; i--)
        {
            if (i < spawnedList.Count)
            {
                spawnedList[i].Deactivate_Func(false);
            }
        }
    }

    public Monster_View SpawnView_Func(MonsterData _monsterData, Node _parent)
    {
        if (!viewPoolDic.TryGetValue(_monsterData.Key, out var pool))
        {
            pool = new Stack<Monster_View>(Capacity);
            viewPoolDic[_monsterData.Key] = pool;
        }

        if (!pool.TryPop(out var view))
        {
            view = viewFactory(_monsterData);
            MadeViewCount++;
        }

        view.Owner.SetParent(_parent);
        return view;
    }

    public void DespawnView_Func(MonsterData _monsterData, Monster_View _view)
    {
        var pool = viewPoolDic[_monsterData.Key];
        if (pool.Contains(_view))
        {
            Debug_C.Warning_Func("a monster view came back to its pool twice: " + _monsterData.Key);
            return;
        }

        _view.Owner.SetActive(false);
        _view.Owner.SetParent(viewStoreTrf);
        pool.Push(_view);
    }

    public FieldGold_Script SpawnCoin_Func()
    {
        if (!coinPool.TryPop(out var coin))
        {
            coin = coinFactory();
        }

        coin.Owner.SetParent(Platform.Loop.Runtime.Host.Scene.World);
        flyingList.Add(coin);
        return coin;
    }

    public void DespawnCoin_Func(FieldGold_Script _coin)
    {
        if (!flyingList.Remove(_coin))
        {
            Debug_C.Warning_Func("a coin came back to its pool twice");
            return;
        }

        _coin.Owner.SetActive(false);
        _coin.Owner.SetParent(coinStoreTrf);
        coinPool.Push(_coin);
    }

    /// <summary>Coins in flight at the run's end vanish; the run's real total already holds them.</summary>
    public void DespawnCoins_Func()
    {
        for (var i = flyingList.Count - 1; i >= 0; i--)
        {
            flyingList[i].Deactivate_Func(true);
        }
    }
}
