using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Pemblin.DB.TableImporter;

/// <summary>
/// One imported table: the records by key and the same records as an array, both in the order
/// the table was authored.
/// </summary>
public abstract class DataGroup_C<T> : IDataGroup
    where T : Data_C
{
    /// <summary>The records in table order; the file lists them under this name.</summary>
    public T[] dataArr = [];

    /// <summary>The records by key, in table order. Built from the file when it is read.</summary>
    [JsonIgnore]
    public OrderedDictionary<string, T> dataDic = new(StringComparer.Ordinal);

    public T[] GetDataArr => dataArr;

    public OrderedDictionary<string, T> GetDataDic => dataDic;

    public int GetDataNum => dataArr.Length;

    /// <summary>The record at a position; a position outside the table is an error.</summary>
    public T GetData_Func(int _id) => dataArr[_id];

    /// <summary>The record with the key; a missing or empty key gives the first record.</summary>
    public T GetData_Func(string? _key)
    {
        if (!string.IsNullOrEmpty(_key) && dataDic.TryGetValue(_key, out var data))
        {
            return data;
        }

        return dataArr[0];
    }

    public bool TryGetData_Func(string? _key, [MaybeNullWhen(false)] out T _data)
    {
        if (string.IsNullOrWhiteSpace(_key))
        {
            _data = null;
            return false;
        }

        return dataDic.TryGetValue(_key, out _data);
    }

    public bool IsContain_Func(string? _key) => !string.IsNullOrWhiteSpace(_key) && dataDic.ContainsKey(_key);

    /// <summary>
    /// Initialises every record in dictionary order, rebuilds the array in that order, then the
    /// table's own hooks.
    /// </summary>
    public virtual void Init_Func()
    {
        var arr = new T[dataDic.Count];
        var i = 0;
        foreach (var data in dataDic.Values)
        {
            data.Init_Func();
            arr[i++] = data;
        }

        dataArr = arr;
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
