using System.Numerics;
using Pemblin.FrameWork;
using Platform.Graphics;
using Platform.Loop;
using Platform.Scene;
using Platform.Tweening;

/// <summary>
/// A coin dropped by a dying monster. Its gold is in the run's real total the moment it drops;
/// the counter on screen takes it when the coin lands there.
/// </summary>
public sealed class FieldGold_Script : Behaviour
{
    private const float HopTime = 0.25f;
    private const float FlyTime = 0.55f;

    public SpriteRenderer? bodySrdr;
    public int quantity;

    // The flight is counted in the coin's update: a routine per coin would allocate at every death.
    private Vector2 start;
    private Vector2 top;
    private Vector2 target;
    private float flyTime;

    // Registered for updates for as long as it is active: toggling the registration per event
    // would grow the host's update list at the first busy frame of a run.
    public FieldGold_Script()
    {
        WantsUpdate = true;
    }

    public static FieldGold_Script Activate_Func(Vector2 _pos, int _quantity, float _scale)
    {
        var system = CharacterSystem_Manager.Instance!;
        var coin = system.Pools.SpawnCoin_Func();
        coin.Owner.LocalScale = new Vector2(_scale, _scale);
        coin.Owner.Position = _pos;
        coin.SetIcon_Func();

        coin.quantity = _quantity;
        coin.Owner.SetActive(true);
        system.Flow.AddRealGold_Func(_quantity);
        coin.start = _pos;
        coin.top = _pos + new Vector2(0f, 0.6f);
        coin.target = system.Hud.GetGoldTargetPos_Func();
        coin.flyTime = 0f;
        return coin;
    }

    /// <summary>Shows the gold record's icon; once per coin.</summary>
    public void SetIcon_Func()
    {
        if (bodySrdr is not null && bodySrdr.Sprite is null)
        {
            var icon = DataBase_Manager.Instance.GetWealth.GetData_Func("Wealth_Gold").iconSprite;
            if (GameSprites.TryGet_Func(icon, out var sprite))
            {
                bodySrdr.Sprite = sprite;
            }
        }
    }

    /// <summary>False: the coin landed and its gold reaches the counter; true: the run ended under it and nothing is added.</summary>
    public void Deactivate_Func(bool _isInit)
    {
        var system = CharacterSystem_Manager.Instance;
        if (!_isInit && quantity > 0)
        {
            system?.Flow.AddRewardGold_Func(quantity);
        }

        quantity = 0;
        system?.Pools.DespawnCoin_Func(this);
    }

    /// <summary>A short hop where the monster fell, then a swoop to the counter.</summary>
    public override void Update()
    {
        flyTime += Runtime.Time.DeltaTime;
        if (flyTime < HopTime)
        {
            Owner.Position = Vector2.Lerp(start, top, Easing.Evaluate(Ease.OutQuad, flyTime / HopTime));
            return;
        }

        var t = MathF.Min(1f, (flyTime - HopTime) / FlyTime);
        Owner.Position = Vector2.Lerp(top, target, Easing.Evaluate(Ease.InQuad, t));
        if (t >= 1f)
        {
            BattleSounds.Play_Func(SfxType.GoldGet);
            Deactivate_Func(false);
        }
    }
}
