using Pemblin;
using Pemblin.Dialogue;
using Pemblin.FrameWork;
using Pemblin.SDK.InApp;

namespace Game.Tests.Loc;

/// <summary>
/// A data manager that holds nothing but the committed string table, read by the game's own
/// loader, so lookups are tested against the real texts without the rest of the design data.
/// </summary>
internal sealed class TextOnlyDataBase : Pemblin.FrameWork.DataBase_Manager
{
    private static readonly Lazy<DB_LocalizeDataGroup> table = new(() =>
    {
        var group = LocalizeCsv.Read_Func(RepoFiles.PathOf("src", "Game", "assets"));
        DataAssets.Index_Func<DB_LocalizeDataGroup, LocalizeData>(group, LocalizeCsv.FileName, null);
        return group;
    });

    public override IDB_Localize GetLocalize_C => table.Value;

    public override IDB_Dialogue GetDialogue_C => throw new NotSupportedException();

    public override IDB_Inapp GetInapp_C => throw new NotSupportedException();

    public override PrintLogType GetPrintLogType => PrintLogType.Common;

    /// <summary>Becomes the data manager of this thread.</summary>
    public static void Install() => new TextOnlyDataBase().Init_Func(0);

    protected override DataGroupTemplate? LoadTemplate_Func(string _name) => null;
}
