using System.Text.Json.Serialization;
using Pemblin.DB.TableImporter;

/// <summary>A game table: a framework table that knows the data manager it was loaded into, so its hooks link to its siblings.</summary>
public abstract class GameDataGroup<T> : DataGroup_C<T>
    where T : Data_C
{
    [JsonIgnore]
    internal DataBase_Manager? dataBase;

    /// <summary>The data manager the table belongs to; the shipped one for a table made by hand.</summary>
    protected DataBase_Manager GetDataBase => dataBase ?? DataBase_Manager.Instance;
}
