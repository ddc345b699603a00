/// <summary>Launches one finish-attack projectile from the hero's X with its damage.</summary>
public interface IFinishLauncher
{
    void Launch_Func(Hero_Script _heroClass, int _dmg);

    /// <summary>Every projectile in flight stops (the hero died or the run ended).</summary>
    void StopAll_Func();
}
