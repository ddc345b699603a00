namespace Pemblin.DB.TableImporter;

/// <summary>
/// The base of every table record. Each record class declares its own <c>Key</c> as its first
/// field; the table is keyed by it.
/// </summary>
public abstract class Data_C
{
    /// <summary>The record's key, as the table's dictionary knows it.</summary>
    public abstract string GetKey { get; }

    public virtual void Init_Func()
    {
        Init_Library_Func();
        Init_Project_Func();
    }

    public virtual void Init_Library_Func()
    {
    }

    public virtual void Init_Project_Func()
    {
    }
}
