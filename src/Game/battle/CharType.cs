/// <summary>Which side a combatant fights on; every monster, the boss too, reports <see cref="Monster"/>.</summary>
public enum CharType
{
    None = 0,
    Monster = 10,
    Hero = 20,
    Monster_Boss = 30,
}
