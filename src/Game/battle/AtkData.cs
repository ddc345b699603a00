/// <summary>One rolled attack: its damage and how hard it landed.</summary>
public readonly struct AtkData
{
    public readonly int dmg;
    public readonly AttackType atkType;

    public AtkData(int _dmg, AttackType _atkType)
    {
        dmg = _dmg;
        atkType = _atkType;
    }

    public override string ToString() => $"{dmg} {atkType}";
}
