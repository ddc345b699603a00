/// <summary>How hard a hit landed; the damage number's colour and the camera shake follow it.</summary>
public enum AttackType
{
    None = 0,
    Normal = 10,
    Critical = 20,
    SuperCritical = 30,
}
