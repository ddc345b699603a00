using Platform.Scene;
using Platform.Ui;

public partial class UI_Top_Manager
{
    /// <summary>One figure of the top bar: its icon, its number and (hearts only) the countdown.</summary>
    public sealed class Elem
    {
        public WealthType wealthType;
        public Node? iconTrf;
        public Label? numberLabel;
        public Label? countdownLabel;
    }
}
