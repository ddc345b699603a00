namespace Pemblin.Effect;

/// <summary>Something the effects phase steps once a frame; it decides itself whether hiding pauses it.</summary>
public interface IEffectTick
{
    void Tick_Func();
}
