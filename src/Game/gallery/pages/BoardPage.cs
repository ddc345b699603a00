using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static GalleryKit;

/// <summary>The tile board, playable: tap empty cells, watch resets and the hint; pick a stage's board.</summary>
internal sealed class BoardPage : IGalleryPage
{
    public string Name => "board";

    public string Title => "Board";

    public void Build(Node root, GalleryAssets assets)
    {
        var stageID = 5;
        var board = BoardStandalone.Open_Func(root, stageID);
        var card = Card(root, assets, "Tap an empty cell", 60, 1290, 960, 270);
        var counts = Text(card, "Counts", string.Empty, 40, 10, 880, 70, 40, Ink);
        var stage = Text(card, "StageNo", string.Empty, 340, 90, 280, 100, 44, Ink);
        var prev = Button(card, assets, "PrevStage", "Easier", 40, 90, 260, 100);
        var next = Button(card, assets, "NextStage", "Harder", 660, 90, 260, 100);
        var watcher = card.AddComponent<BoardCounter>();
        watcher.board = board;
        watcher.label = counts;

        void Show()
        {
            stage.Text = "Stage " + (stageID + 1).ToString(CultureInfo.InvariantCulture);
        }

        void Open(int id)
        {
            stageID = Math.Clamp(id, 0, DataBase_Manager.Instance.GetStage.GetDataNum - 1);
            board.Deactivate_Func(false);
            board.Activate_Func(stageID);
            board.ActivateDone_Func();
            Show();
        }

        prev.Clicked += () => Open(stageID - 1);
        next.Clicked += () => Open(stageID + 1);
        Show();
    }

    /// <summary>Keeps the counts line in step with the board, rewriting it only when a count changes.</summary>
    private sealed class BoardCounter : Behaviour
    {
        public TileSystem_Manager? board;
        public Label? label;
        private int shownMatches = -1;
        private int shownTiles = -1;

        public BoardCounter() => WantsUpdate = true;

        public override void Update()
        {
            if (board is null || label is null || (board.GetMatchCount == shownMatches && board.GetTileCount == shownTiles))
            {
                return;
            }

            shownMatches = board.GetMatchCount;
            shownTiles = board.GetTileCount;
            label.Text = string.Create(CultureInfo.InvariantCulture, $"Matches: {shownMatches}    Tiles left: {shownTiles}");
        }
    }
}
