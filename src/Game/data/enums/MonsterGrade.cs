/// <summary>How strong a monster's form is, and so how much gold it drops.</summary>
public enum MonsterGrade
{
    None = 0,
    Normal = 1,
    Elite = 2,
    Boss = 3,
}
