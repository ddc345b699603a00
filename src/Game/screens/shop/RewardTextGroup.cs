using Platform.Ui;

/// <summary>One reward of a shop row and the label that shows its amount on the row's button.</summary>
public sealed class RewardTextGroup
{
    public RewardTextGroup(string _key, Label _label)
    {
        key = _key;
        label = _label;
    }

    public string key;
    public Label label;
}
