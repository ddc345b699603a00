using System.Diagnostics.CodeAnalysis;
using Pemblin.DB.TableImporter;

namespace Pemblin.Dialogue;

/// <summary>The dialogue table as the dialogue box reads it.</summary>
public interface IDB_Dialogue : ILibraryDataGroup<IDialogueData>
{
    /// <summary>The line after <paramref name="_current"/> in its conversation, when there is one.</summary>
    bool TryGetNextData_Func(IDialogueData _current, [MaybeNullWhen(false)] out IDialogueData _next);
}
