using Pemblin.FrameWork;
using System.Collections;
using System.Numerics;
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

    public static FieldGold_Script Activate_Func(Vector2 _pos, int _quantity, float _scale)
    {
        var system = CharacterSystem_Manager.Instance!;
        var coin = system.Pools.SpawnCoin_Func();
        coin.Owner.LocalScale = new Vector2(_scale, _scale);
        coin.Owner.Position = _pos;
        if (coin.bodySrdr is not null && coin.bodySrdr.Sprite is null)
        {
            var icon = DataBase_Manager.Instance.GetWealth.GetData_Func("Wealth_Gold").iconSprite;
            if (GameSprites.TryGet_Func(icon, out var sprite))
            {
                coin.bodySrdr.Sprite = sprite;
            }
        }

        coin.quantity = _quantity;
        coin.Owner.SetActive(true);
        system.Flow.AddRealGold_Func(_quantity);
        coin.StartRoutine(coin.Fly_Cor(system.Hud.GetGoldTargetPos_Func()));
        return coin;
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

    private IEnumerator Fly_Cor(Vector2 _target)
    {
        // A short hop where the monster fell, then a swoop to the counter.
        var start = Owner.Position;
        var top = start + new Vector2(0f, 0.6f);
        var t = 0f;
        while (t < HopTime)
        {
            t += Runtime.Time.DeltaTime;
            Owner.Position = Vector2.Lerp(start, top, Easing.Evaluate(Ease.OutQuad, MathF.Min(1f, t / HopTime)));
            yield return null;
        }

        t = 0f;
        while (t < FlyTime)
        {
            t += Runtime.Time.DeltaTime;
            Owner.Position = Vector2.Lerp(top, _target, Easing.Evaluate(Ease.InQuad, MathF.Min(1f, t / FlyTime)));
            yield return null;
        }

        SoundSystem_Manager.Instance?.PlaySfx_Func(SfxType.GoldGet);
        Deactivate_Func(false);
    }
}
