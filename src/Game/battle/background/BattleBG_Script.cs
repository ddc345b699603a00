using Platform.Animation;
using Platform.Scene;

/// <summary>
/// One world's battle background: parallax layers that slide with the hero's position, and the
/// clips that change the scenery when the boss arrives and when it falls.
/// </summary>
public sealed class BattleBG_Script : Behaviour
{
    public WorldType worldType;
    public BgLayer[] bgLayerArr = [];
    public float floatingSpeed = 1f;
    public ClipPlayer? anim;
    public Dictionary<BgAniType, BgAniData> bgAniDataDic = [];
    public AnimationClip? lastClip;

    /// <summary>The world table's clip times; read from the shipped table unless set.</summary>
    public global::BgAniData? aniTimeData;

    public enum BgAniType
    {
        None = 0,
        BossSpawn = 1,
        BossClear = 2,
    }

    /// <summary>Layer 0 shows the background in its pre-boss look; layer 1 sets the parallax to the hero's position.</summary>
    public void Activate_Func(int _layer, float _heroPos = 0f)
    {
        if (_layer == 0)
        {
            Owner.SetActive(true);
            if (lastClip is not null && anim is not null)
            {
                anim.Hold(lastClip, atEnd: false);
                anim.Stop();
            }

            lastClip = null;
        }
        else if (_layer == 1)
        {
            OnMove_Func(_heroPos);
        }
    }

    /// <summary>Slides every layer to the hero's position <paramref name="_pos"/>.</summary>
    public void OnMove_Func(float _pos)
    {
        foreach (var layer in bgLayerArr)
        {
            layer.OnMove_Func(_pos, floatingSpeed);
        }
    }

    public void PlayAni_Func(BgAniType _type)
    {
        if (anim is null || !bgAniDataDic.TryGetValue(_type, out var data) || data.aniClip is not { } clip)
        {
            return;
        }

        lastClip = clip;
        var speed = GetAniTimeData().GetAniTime_Func((int)_type);
        if (!float.IsFinite(speed) || speed <= 0f)
        {
            // A clip time of zero in the table would mean an infinite speed: jump to the clip's end instead.
            speed = 1e6f;
        }

        if (_type == BgAniType.BossClear)
        {
            anim.PlayBackwards(clip, speed);
        }
        else
        {
            anim.Play(clip, speed);
        }
    }

    public void Deactivate_Func() => Owner.SetActive(false);

    private global::BgAniData GetAniTimeData()
    {
        aniTimeData ??= DataBase_Manager.Instance.GetWorld.GetBgAniData_Func(worldType);
        return aniTimeData.Value;
    }

    /// <summary>One parallax layer: a tiled sprite whose width follows the position.</summary>
    public sealed class BgLayer
    {
        public TiledSpriteRenderer? bgSrdr;
        public float layerDepth = 1f;
        public float defaultWidth = 1f;

        /// <summary>The layer's width at position <paramref name="_pos"/>: it grows over two widths and wraps.</summary>
        public float GetWidth_Func(float _pos, float _floatingSpeed) =>
            defaultWidth + (layerDepth * _pos * _floatingSpeed % (2f * defaultWidth));

        public void OnMove_Func(float _pos, float _floatingSpeed)
        {
            if (bgSrdr is not null)
            {
                bgSrdr.Size = bgSrdr.Size with { X = GetWidth_Func(_pos, _floatingSpeed) };
            }
        }
    }

    /// <summary>The clip of one boss moment.</summary>
    public sealed class BgAniData
    {
        public AnimationClip? aniClip;
    }
}
