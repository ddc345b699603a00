using Platform.Ui;

namespace Pemblin.FrameWork;

/// <summary>A localization key together with the label that shows it.</summary>
[Serializable]
public class LczPreviewDataWithLabel : LczPreviewData
{
    private Label? label;

    public Label? GetLabel => label;

    public void SetLabel_Func(Label? _label) => label = _label;

    /// <summary>Writes the key's current text into the label, when there is one.</summary>
    public void OnLcz_Func()
    {
        if (label is not null)
        {
            label.Text = GetLczStr ?? string.Empty;
        }
    }
}
