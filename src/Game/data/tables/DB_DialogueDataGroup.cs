/*
 * Sorts the dialogue rows into one list per groupKey so that a conversation can be walked line by
 * line. Init_Library_Func builds the lists and gives each row its position; TryGetNextData_Func
 * relies on that position to find the following row, so it finds nothing until initialisation has
 * run.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Pemblin.DB.TableImporter;
using Pemblin.Dialogue;

/// <summary>The lines of every conversation, grouped by conversation.</summary>
public sealed class DB_DialogueDataGroup : GameDataGroup<DialogueData>, IDB_Dialogue
{
    [JsonIgnore]
    public Dictionary<string, List<DialogueData>> groupKeyByDataListDic = [];

    public override void Init_Library_Func()
    {
        groupKeyByDataListDic = [];
        foreach (var data in dataArr)
        {
            if (string.IsNullOrWhiteSpace(data.groupKey))
            {
                continue;
            }

            if (!groupKeyByDataListDic.TryGetValue(data.groupKey, out var list))
            {
                list = [];
                groupKeyByDataListDic.Add(data.groupKey, list);
            }

            // The count is read before the row is added, so it equals the row's index: 0 for the
            // first line, 1 for the second.
            data.SetGroupID_Func(list.Count);
            list.Add(data);
        }
    }

    /// <summary>The next line of the same conversation; none after its last line or outside any conversation.</summary>
    public bool TryGetNextData_Func(IDialogueData _current, [MaybeNullWhen(false)] out IDialogueData _next)
    {
        if (!string.IsNullOrWhiteSpace(_current.GetGroupKey)
            && groupKeyByDataListDic.TryGetValue(_current.GetGroupKey, out var list)
            && _current.GetGroupID + 1 < list.Count)
        {
            _next = list[_current.GetGroupID + 1];
            return true;
        }

        _next = null;
        return false;
    }

    bool ILibraryDataGroup<IDialogueData>.TryGetData_Func(string _key, [MaybeNullWhen(false)] out IDialogueData _data)
    {
        var found = TryGetData_Func(_key, out var data);
        _data = data;
        return found;
    }
}
