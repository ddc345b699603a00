using Pemblin.DB.TableImporter;

/// <summary>One design constant; every value is a float, truncated where an integer is wanted.</summary>
public sealed class DefineData : Data_C
{
    public string Key = string.Empty;
    public float value;

    public override string GetKey => Key;
}
