namespace Platform.Particles;

/// <summary>Something the particle system advances once per frame.</summary>
internal interface IFrameSystemMember
{
    void Advance(float deltaTime);
}
