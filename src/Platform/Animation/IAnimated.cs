namespace Platform.Animation;

/// <summary>Something the animation system advances once per frame.</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
}
