/*
 * Puts the real tile board on the page with a card to change stage or shuffle, and reports the
 * board's state. The stage buttons go through the local Open, which limits the index, takes the
 * running board down and brings it up again for the new stage. A component on the card polls the
 * board each frame and, on a change, rewrites the counts and prints a line for scripts. The two
 * sides share only the board object, so new buttons need not notify the counter.
 */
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
        // Zero-based index captured by the local functions and the button handlers; Show adds one,
        // so 5 reads "Stage 6".
        var stageID = 5;
        var board = BoardStandalone.Open_Func(root, stageID);
        var card = Card(root, assets, "Tap an empty cell", 60, 1290, 960, 270);
        var counts = Text(card, "Counts", string.Empty, 300, 10, 620, 70, 40, Ink, Platform.Text.HorizontalAlign.Right);
        var stage = Text(card, "StageNo", string.Empty, 40, 10, 260, 70, 40, Ink, Platform.Text.HorizontalAlign.Left);
        var prev = Button(card, assets, "PrevStage", "Easier", 40, 90, 260, 100);
        var shuffle = Button(card, assets, "Shuffle", "Shuffle", 350, 90, 260, 100, "button_green");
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
            // At either end the press reopens the same stage: Easier on index 0 asks for -1, gets
            // 0, and the board still starts over.
            stageID = Math.Clamp(id, 0, DataBase_Manager.Instance.GetStage.GetDataNum - 1);
            board.Deactivate_Func(false);
            board.Activate_Func(stageID);
            board.ActivateDone_Func();
            Show();
        }

        prev.Clicked += () => Open(stageID - 1);
        shuffle.Clicked += () =>
        {
            // A press during a running reset is dropped, so two resets do not overlap.
            if (!board.IsTileReseting)
            {
                board.OnTileReset_Func(false);
            }
        };
        next.Clicked += () => Open(stageID + 1);
        Show();
    }

    /// <summary>
    /// Keeps the counts line in step with the board, rewriting it only when something changes, and
    /// writes the same state to standard output, so a script driving the window knows where to tap.
    /// </summary>
    private sealed class BoardCounter : Behaviour
    {
        public TileSystem_Manager? board;
        public Label? label;
        /// <summary>
        /// No count is negative, so -1 makes the first comparison fail and the opening state gets
        /// written.
        /// </summary>
        private int shownMatches = -1;
        private int shownTiles = -1;
        private bool shownReset;
        private Pemblin.TileSystem.TilePosData shownCell;

        public BoardCounter() => WantsUpdate = true;

        public override void Update()
        {
            if (board is null || label is null)
            {
                return;
            }

            var cell = board.GetMatchablePosData;
            // Only these four values trigger a new line. The removed count printed below is read
            // along with them and does not cause a line by itself.
            if (board.GetMatchCount == shownMatches && board.GetTileCount == shownTiles && board.IsTileReseting == shownReset && cell == shownCell)
            {
                return;
            }

            shownMatches = board.GetMatchCount;
            shownTiles = board.GetTileCount;
            shownReset = board.IsTileReseting;
            shownCell = cell;
            label.Text = string.Create(CultureInfo.InvariantCulture, $"Matches: {shownMatches}    Tiles left: {shownTiles}");
            // Centre of the matchable cell: half a cell is added before scaling, so with an adjust
            // value of 100 cell 2,3 lies 250,350 from the pivot.
            var point = board.pivotRtrf!.Position + ((new System.Numerics.Vector2(cell.x, cell.y) + new System.Numerics.Vector2(0.5f)) * board.pivotAdjustValue);
            Console.Out.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"board tiles={shownTiles} matches={shownMatches} removed={board.GetLastTap.matchCount} resetting={(shownReset ? 1 : 0)} cell={cell.x},{cell.y} point={point.X:F1},{point.Y:F1}"));
            // Hands the line over at once, even if Console.Out has been redirected to a writer
            // that buffers.
            Console.Out.Flush();
        }
    }
}
