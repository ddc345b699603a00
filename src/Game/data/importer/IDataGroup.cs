namespace Pemblin.DB.TableImporter;

/// <summary>What every table can do whatever its record class: the registry loads, counts and initialises through it.</summary>
public interface IDataGroup
{
    int GetDataNum { get; }

    bool IsContain_Func(string? _key);

    void Init_Func();
}
