using System.Numerics;
using Pemblin.TileSystem;

namespace Game.Testing;

/// <summary>
/// Plays a stage run as a player would: the board names a matchable cell and the bot taps it through
/// the host's pointer; a losing bot taps cells that match nothing, so the monsters answer every miss.
/// </summary>
public sealed class StageBot
{
    private readonly TestGame? game;

    public StageBot(TestGame _game, int _stageID)
    {
        game = _game;
        Ingame = StageRun.Play_Func(game.Host, _stageID);
        FailOnStall(Ingame);
    }

    /// <summary>A bot for a run already started (from the lobby's Start), played on the test game.</summary>
    public StageBot(TestGame _game, IngameSystem_Manager _ingame)
    {
        game = _game;
        Ingame = _ingame;
        FailOnStall(Ingame);
    }

    /// <summary>A bot for a run on another host (the window), which only chooses taps: the caller delivers them.</summary>
    public StageBot(IngameSystem_Manager _ingame)
    {
        Ingame = _ingame;
        FailOnStall(Ingame);
    }

    public IngameSystem_Manager Ingame { get; }

    public TileSystem_Manager Board => Ingame.tileSystem_Manager!;

    public int Taps { get; private set; }

    /// <summary>
    /// The combo the bot builds before it lets the window run out: a combo only ends when the player
    /// stops, and only then does the hero spend the stacked attacks.
    /// </summary>
    public int ComboGoal { get; set; } = 8;

    public bool IsResult => Ingame.GetIngameState == IngameSystem_Manager.IngameState.Result;

    /// <summary>Taps matchable cells whenever the board takes taps, until the run has its result.</summary>
    public void PlayToResult(int _maxFrames) => Play(_maxFrames, true, () => IsResult);

    /// <summary>Taps only cells that match nothing until the condition holds.</summary>
    public void MissUntil(Func<bool> _condition, int _maxFrames) => Play(_maxFrames, false, _condition);

    public void Play(int _maxFrames, bool _isMatching, Func<bool> _until)
    {
        for (var frame = 0; frame < _maxFrames; frame++)
        {
            if (_until())
            {
                return;
            }

            var host = game ?? throw new InvalidOperationException("this bot only chooses taps");
            if (TryChooseTap(_isMatching, out var cell))
            {
                host.Host.PressPointer(CellPoint(Board, cell));
                host.Step();
                host.Host.ReleasePointer();
            }

            host.Step();
        }

        if (!_until())
        {
            throw new TimeoutException($"the run did not get there within {_maxFrames} frames (state {Ingame.GetIngameState}, phase {Ingame.GetPhaseType}, wave {StageSystem_Manager.Instance?.GetCurrentWaveID}, {Taps} taps)");
        }
    }

    /// <summary>The cell to tap now, if the bot would tap: a matchable one (until the combo goal) or one that misses.</summary>
    public bool TryChooseTap(bool _isMatching, out TilePosData _cell)
    {
        _cell = TilePosData.GetEmpty_Func();
        if (!IsTapWelcome() || (_isMatching && Ingame.GetCombo >= ComboGoal) || !TryPickCell(_isMatching, out _cell))
        {
            return false;
        }

        Taps++;
        return true;
    }

    /// <summary>A bot's run never hides a freeze behind the watchdog's recovery: a stall fails it.</summary>
    public static void FailOnStall(IngameSystem_Manager _ingame)
    {
        if (_ingame.characterSystem_Manager is { } characters)
        {
            characters.watchdog.IsFailMode = true;
        }
    }

    public static Vector2 CellPoint(TileSystem_Manager _board, TilePosData _cell) =>
        _board.pivotRtrf!.Position + ((new Vector2(_cell.x, _cell.y) + new Vector2(0.5f)) * _board.pivotAdjustValue);

    private bool IsTapWelcome() =>
        Ingame.IsPlay && !Ingame.IsBattlePhase && !Ingame.IsTouchBlocked && !Board.IsTileReseting;

    private bool TryPickCell(bool _isMatching, out TilePosData _cell)
    {
        if (_isMatching)
        {
            _cell = Board.GetMatchablePosData;
            return !_cell.IsEmpty;
        }

        // An empty cell whose four nearest tiles share no colour: the tap misses.
        var grid = Board.GetTileSystem;
        for (var x = 0; x < grid.FieldSizeX_Max; x++)
        {
            for (var y = 0; y < grid.FieldSizeY_Max; y++)
            {
                if (grid.TryGetTile_Func<Tile_Script>(x, y, TileGroupKey.Tile, out _))
                {
                    continue;
                }

                var colours = new List<TileType>();
                foreach (var direction in TileMatchRule.TouchDirections)
                {
                    if (grid.TryGetTile_Func<Tile_Script>(x, y, direction, TileGroupKey.Tile, out var tile))
                    {
                        colours.Add(tile!.tileType);
                    }
                }

                if (colours.Distinct().Count() == colours.Count)
                {
                    _cell = new TilePosData(x, y);
                    return true;
                }
            }
        }

        _cell = TilePosData.GetEmpty_Func();
        return false;
    }
}
