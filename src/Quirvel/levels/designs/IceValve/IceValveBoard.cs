using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Builds an ice-and-valve board in a template: the empty pipes, the ice pieces along them, the sparkles,
/// the two cells with the dwarf and the player's character, the valve tracks and the move counter, and
/// fills the level's fields. Objects are made in the order the puzzle relies on: pieces first, then the
/// decorations, the cells, and last the tracks, so that where a toggle touches both a valve and the ice the
/// valve is the contact it reports last.
/// <para>
/// A level calls, in order: <see cref="Pipe"/> for each pipe (the first piece of the first pipe is the source
/// piece "FirstIce"; a branch starts a little way out of its junction, so that the two first pieces of a fork
/// do not touch), <see cref="Sparkle"/>, <see cref="Cells"/>, <see cref="Track"/> for each valve, then
/// <see cref="Counter"/>, and last <see cref="Finish"/>, which fills the level's fields.
/// </para>
/// </summary>
public sealed class IceValveBoard<TLevel> where TLevel : IceValveFlowPuzzle<TLevel>
{
    /// <summary>Pieces along a pipe stand at most this far apart.</summary>
    public const float Spacing = 80;
    /// <summary>How far a grown piece reaches past the next one's start, covering a corner.</summary>
    public const float Reach = 22;
    public const float IceWidth = 40;
    public const float PipeWidth = 64;
    public const float ValveSize = 96;
    public const float CellSize = 200;
    /// <summary>A toggle's contact lies this far along its track from its point, clear of the pipe it may stand on.</summary>
    public const float ToggleContactOffset = 34;
    /// <summary>A fork's branches start this far out of the junction.</summary>
    public const float BranchStart = 10;

    public static readonly Color PipeEdge = Color.FromHex("#6B7F95");
    public static readonly Color PipeInside = Color.FromHex("#DCE5EE");
    public static readonly Color IceColor = Color.FromHex("#8FD3FF");
    public static readonly Color Frosty = Color.FromHex("#A8DDFF");
    private static readonly Color RailColor = Color.FromHex("#8D6E63");
    private static readonly Color ToggleColor = Color.FromHex("#5D4037");
    private static readonly Color CellColor = Color.FromHex("#E9F4FB");
    private static readonly Color CellEdge = Color.FromHex("#98C1D9");
    private static readonly Sprite PieceSprite = Sprite.RoundedRect(14, "ice-piece");
    private static readonly Sprite PipeSprite = Sprite.RoundedRect(32, "ice-pipe");

    private readonly TLevel _level;
    private readonly Transform _board;
    private readonly Transform _pipes, _edges, _insides, _ices, _fxs, _tracks;
    private readonly List<GameObject> _valves = new(), _toggles = new();
    private readonly List<Vector2[]> _runs = new();
    private int _pieceCount;
    private int _fxCount;

    public IceValveBoard(GameObject root, TLevel level, Vector2 at, Vector2 size)
    {
        _level = level;
        _board = UiKit.Node(root.Transform, "Board", at, size).Transform;
        _pipes = UiKit.Node(_board, "Pipes", Vector2.Zero, size).Transform;
        // Every pipe's edge under every pipe's inside, so that joints and forks show no seams.
        _edges = UiKit.Node(_pipes, "PipeEdges", Vector2.Zero, size).Transform;
        _insides = UiKit.Node(_pipes, "PipeInsides", Vector2.Zero, size).Transform;
        _ices = UiKit.Node(_board, "Ices", Vector2.Zero, size).Transform;
        _fxs = UiKit.Node(_board, "IceFxParent", Vector2.Zero, size).Transform;
        // Made now so they come after the pieces; filled by Cells and Track.
        Cells_ = UiKit.Node(_board, "CellsArea", Vector2.Zero, size).Transform;
        _tracks = UiKit.Node(_board, "Tracks", Vector2.Zero, size).Transform;
    }

    private Transform Cells_ { get; }

    public Transform Board => _board;

    public GameObject Ices => _ices.GameObject;
    public GameObject Fxs => _fxs.GameObject;
    public GameObject[] Valves => _valves.ToArray();
    public GameObject[] Toggles => _toggles.ToArray();

    // ---- pipes ---------------------------------------------------------------------------

    /// <summary>
    /// An empty pipe through the points and its ice pieces, evenly spaced on each straight run; the names of
    /// the pieces are "Ice" and a number unless <paramref name="names"/> gives one for that piece of this pipe.
    /// Returns the pieces in flow order.
    /// </summary>
    public List<GameObject> Pipe(Vector2[] points, bool branch = false, IReadOnlyDictionary<int, string>? names = null)
    {
        if (points.Length < 2) throw new ArgumentException("A pipe runs through two points at least.", nameof(points));
        _runs.Add(points);
        for (int i = 0; i + 1 < points.Length; i++) PipeRun(points[i], points[i + 1]);

        var pieces = new List<GameObject>();
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            float length = d.Length();
            var dir = d / length;
            // The fork's first piece stands a little way out, so its neighbour branch's does not touch it.
            if (i == 0 && branch)
            {
                a += dir * BranchStart;
                length -= BranchStart;
            }
            int n = Math.Max(1, (int)MathF.Ceiling(length / Spacing));
            float step = length / n;
            float angle = MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI;
            for (int k = 0; k < n; k++)
            {
                int index = pieces.Count;
                string name = names != null && names.TryGetValue(index, out var given) ? given
                    : _pieceCount == 0 ? "FirstIce" : "Ice" + _pieceCount;
                pieces.Add(Piece(name, a + dir * (step * k), step + Reach, angle));
            }
        }
        return pieces;
    }

    private void PipeRun(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float angle = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        foreach (var (layer, width, color) in new[] { (_edges, PipeWidth, PipeEdge), (_insides, PipeWidth - 16, PipeInside) })
        {
            var run = UiKit.Picture(layer, "Run", PipeSprite, (a + b) / 2, new Vector2(d.Length() + width, width), color);
            run.Transform.LocalRotation = QuaternionMath.AroundZ(angle);
        }
    }

    /// <summary>A piece that grows from its back end along its direction; hidden until the ice reaches it.</summary>
    private GameObject Piece(string name, Vector2 at, float length, float angle)
    {
        _pieceCount++;
        float thickness = IceWidth / IceValveFlowPuzzle<TLevel>.GrownScale.Y;
        var piece = UiKit.Picture(_ices, name, PieceSprite, at, new Vector2(length, thickness), IceColor with { A = 0 });
        piece.Transform.Pivot = new Vector2(0, 0.5f);
        piece.Transform.LocalPosition = new Vector3(at, 0);
        piece.Transform.LocalRotation = QuaternionMath.AroundZ(angle);
        piece.Enabled = false;
        var shine = UiKit.Picture(piece.Transform, "Frost", PieceSprite, new Vector2(length / 2, thickness * 0.16f),
            new Vector2(length - 14, thickness * 0.22f), new Color(1, 1, 1, 0.55f));
        shine.Enabled = false;
        LevelKit.Collider(piece.GameObject);
        Tiny(piece.Transform);
        return piece.GameObject;
    }

    /// <summary>A piece that fills a cell when the ice arrives there; it grows from the cell's middle.</summary>
    public GameObject CellFill(GameObject cell)
    {
        _pieceCount++;
        var at = new Vector2(cell.Transform.LocalPosition.X, cell.Transform.LocalPosition.Y);
        float s = CellSize - 24;
        var fill = UiKit.Picture(_ices, "RightFillIce", PieceSprite, at, new Vector2(s, s / IceValveFlowPuzzle<TLevel>.GrownScale.Y),
            IceColor with { A = 0 });
        fill.Enabled = false;
        LevelKit.Collider(fill.GameObject);
        Tiny(fill.Transform);
        return fill.GameObject;
    }

    /// <summary>A picture behind the ice (the source, say).</summary>
    public Image Decor(string name, string emoji, Vector2 at, float size) => LevelKit.Item(_pipes, name, emoji, at, size, raycast: false);

    /// <summary>A snowflake on a pipe that lights up as the ice passes; keep it clear of the pieces' starts.</summary>
    public void Sparkle(Vector2 at, float size = 64)
    {
        var fx = LevelKit.Item(_fxs, "Fx" + ++_fxCount, "snowflake", at, size, raycast: false);
        fx.Color = Color.White with { A = 0 };
        fx.Enabled = false;
        LevelKit.Collider(fx.GameObject);
        Tiny(fx.Transform);
    }

    // Tiny already in the template: a level loaded mid-frame meets a physics step before its set-up shrinks them.
    private static void Tiny(Transform t) => t.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);

    // ---- the cells -----------------------------------------------------------------------

    public GameObject LeftCell { get; private set; } = null!;
    public GameObject RightCell { get; private set; } = null!;
    public GameObject Dwarf { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public GameObject LeftCellEffects { get; private set; } = null!;
    public GameObject RightCellEffects { get; private set; } = null!;

    /// <summary>The two cells, each a glass box with its character, its frost and its contact, which tells the level.</summary>
    public void Cells(Vector2 left, Vector2 right)
    {
        LeftCell = Cell("LeftCell", left);
        RightCell = Cell("RightCell", right);
        Dwarf = Character(LeftCell.Transform, "Dwarf", "wizard");
        Player = Character(RightCell.Transform, "Player", "standing");
        LeftCellEffects = Frost(LeftCell.Transform, "LeftCellEffects");
        RightCellEffects = Frost(RightCell.Transform, "RightCellEffects");
        var l = LeftCell.GetComponent<CollidableObject>()!;
        l.FunctionOnTriggerEnter.Add(_level, static (lv, c) => lv.LeftCellOnTriggerEnter(c), l);
        var r = RightCell.GetComponent<CollidableObject>()!;
        r.FunctionOnTriggerEnter.Add(_level, static (lv, c) => lv.RightCellOnTriggerEnter(c), r);
    }

    private GameObject Cell(string name, Vector2 at)
    {
        var box = new Vector2(CellSize, CellSize);
        LevelKit.Shape(_pipes, name + "Edge", UiStyle.RoundedPanel, at, box + new Vector2(16, 16), CellEdge);
        LevelKit.Shape(_pipes, name + "Glass", UiStyle.RoundedPanel, at, box, CellColor);
        var cell = UiKit.Node(Cells_, name, at, box);
        LevelPieces.Contact(cell);
        return cell;
    }

    public const float CharacterSize = 150;

    private static GameObject Character(Transform cell, string name, string emoji)
    {
        var who = LevelKit.Item(cell, name, emoji, new Vector2(0, -10), CharacterSize, raycast: false);
        // Its frozen look: the same figure iced over, shown by the freeze.
        var frozen = LevelKit.Item(who.Transform, "Frozen", emoji, Vector2.Zero, CharacterSize, raycast: false);
        frozen.Color = Frosty with { A = 0 };
        return who.GameObject;
    }

    private static GameObject Frost(Transform cell, string name)
    {
        var fx = UiKit.Node(cell, name, Vector2.Zero, new Vector2(CellSize, CellSize));
        var snow = LevelKit.Shape(fx.Transform, "SnowFx", UiStyle.RoundedPanel, Vector2.Zero, new Vector2(CellSize, CellSize),
            Color.White with { A = 0 });
        snow.Enabled = false;
        foreach (var (x, y, s) in new[] { (-62f, 62f, 56f), (64f, 40f, 44f), (-40f, -66f, 40f), (58f, -58f, 52f) })
        {
            var flake = LevelKit.Item(fx.Transform, "Flake", "snowflake", new Vector2(x, y), s, raycast: false);
            flake.Color = Color.White with { A = 0 };
            flake.Enabled = false;
        }
        return fx;
    }

    // ---- tracks and valves -------------------------------------------------------------------

    /// <summary>
    /// A track at <paramref name="at"/>, turned by <paramref name="angle"/> degrees, with toggle points at the
    /// given distances along it ("ToggleS1" first, where the valve starts) and its valve, whose drag and drop
    /// go to the level. Returns the valve.
    /// </summary>
    public GameObject Track(string valveName, Vector2 at, float length, float angle, float[] toggles, string emoji = "rock")
    {
        var track = UiKit.Node(_tracks, valveName + "Track", at, new Vector2(length, ValveSize));
        track.Transform.LocalRotation = QuaternionMath.AroundZ(angle);
        LevelKit.Shape(track.Transform, "Rail", UiStyle.RoundedButton, Vector2.Zero, new Vector2(length, 26), RailColor);
        for (int i = 0; i < toggles.Length; i++)
        {
            var toggle = LevelKit.Shape(track.Transform, "ToggleS" + (i + 1), UiStyle.Round, new Vector2(toggles[i], 0), new Vector2(22, 22),
                ToggleColor);
            LevelPieces.Contact(toggle.GameObject);
            var box = toggle.GameObject.GetComponent<BoxCollider2D>()!;
            box.Size = new Vector2(12, 12);
            box.Offset = new Vector2(ToggleContactOffset, 0);
            _toggles.Add(toggle.GameObject);
        }

        var valve = LevelKit.Item(track.Transform, valveName, emoji, new Vector2(toggles[0], 0), ValveSize);
        var frost = LevelKit.Item(valve.Transform, "Frost", emoji, Vector2.Zero, ValveSize, raycast: false);
        frost.Color = Frosty with { A = 0 };
        frost.Enabled = false;
        LevelKit.Collider(valve.GameObject);
        var drag = LevelPieces.Draggable(valve.GameObject);
        drag.FunctionOnDrag.Add(_level, static (l, v) => l.OnValveDrag(v), valve.GameObject);
        drag.FunctionOnPointerUp.Add(_level, static (l, v) => l.OnValvePointerUp(v), valve.GameObject);
        _valves.Add(valve.GameObject);
        return valve.GameObject;
    }

    // ---- the hint picture ---------------------------------------------------------------------

    /// <summary>
    /// The board drawn small on a card, with each valve where the solution puts it and the order of the moves
    /// beside it: the level's own hint picture, hidden and at scale 0 until it is shown (it grows to 1.5).
    /// Its close button is named "CloseButton", as every close button.
    /// </summary>
    public GameObject HintSketch(Transform parent, (Vector2 at, int order)[] stones, out Button close)
    {
        const float k = 0.5f;
        var card = UiKit.Picture(parent, "HintImage", UiStyle.RoundedPanel, new Vector2(0, -60), new Vector2(600, 600), UiStyle.Panel, raycast: true);
        var edge = card.GameObject.AddComponent<Outline>();
        edge.Color = UiStyle.PanelEdge;
        edge.Distance = new Vector2(5, -5);
        foreach (var run in _runs)
            for (int i = 0; i + 1 < run.Length; i++)
            {
                var a = run[i] * k;
                var d = (run[i + 1] - run[i]) * k;
                var line = LevelKit.Shape(card.Transform, "Pipe", PipeSprite, a + d / 2, new Vector2(d.Length() + 28, 28), IceColor);
                line.Transform.LocalRotation = QuaternionMath.AroundZ(MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
            }
        foreach (var (cell, emoji) in new[] { (LeftCell, "wizard"), (RightCell, "standing") })
        {
            var at = new Vector2(cell.Transform.LocalPosition.X, cell.Transform.LocalPosition.Y) * k;
            LevelKit.Shape(card.Transform, "Cell", UiStyle.RoundedButton, at, new Vector2(CellSize, CellSize) * k, CellColor);
            LevelKit.Item(card.Transform, "Who", emoji, at, CharacterSize * k, raycast: false);
        }
        foreach (var (at, order) in stones)
        {
            LevelKit.Item(card.Transform, "Stone", "rock", at * k, ValveSize * k, raycast: false);
            var badge = LevelKit.Shape(card.Transform, "Order", UiStyle.Round, at * k + new Vector2(30, 30), new Vector2(44, 44), UiStyle.Accent);
            LevelPieces.KeepLeftToRight(UiKit.Text(badge.Transform, "N", order.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Vector2.Zero, new Vector2(40, 40), 32, UiStyle.BarText));
        }
        close = UiKit.IconButton(card.Transform, "CloseButton", "x", new Vector2(260, 260), 80, UiStyle.Secondary);
        card.Transform.LocalScale = Vector3.Zero;
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    // ---- the counter -----------------------------------------------------------------------

    // High enough that its plate stands clear of the ice block at the top of the pipes.
    private static readonly Vector2 CounterAt = new(0, 490);

    /// <summary>"Moves:" and the number of moves left, at the top of the board.</summary>
    public TextLabel Counter(int moves)
    {
        var panel = LevelKit.Shape(_board, "MovesPanel", UiStyle.RoundedButton, CounterAt, new Vector2(440, 110), UiStyle.Panel);
        UiKit.Text(panel.Transform, "MovesLabel", "Moves:", new Vector2(-60, 0), new Vector2(300, 90), UiStyle.BodySize, UiStyle.Ink,
            TextAlignment.Right);
        var n = UiKit.Text(panel.Transform, "MoveCount", moves.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(150, 0), new Vector2(110, 100), 80, UiStyle.Accent);
        return LevelPieces.KeepLeftToRight(n);
    }

    /// <summary>
    /// Fills the level's fields from the board: the pieces named by the level, the cells, the valves and toggles.
    /// </summary>
    public void Finish(TextLabel counter, GameObject leftTrigger, GameObject rightTrigger1, GameObject rightTrigger2)
    {
        _level.board = _board;
        _level.Valves = Valves;
        _level.Toggles = Toggles;
        _level.Ices = Ices;
        _level.Fxs = Fxs;
        _level.leftCellEffects = LeftCellEffects;
        _level.rightCellEffects = RightCellEffects;
        _level.moveCountText = counter;
        _level.player = Player;
        _level.dwarf = Dwarf;
        _level.firstIce = _ices.GetChild(0).GameObject;
        _level.onRightCellFillIce = CellFill(RightCell);
        _level.leftTriggerIce = leftTrigger;
        _level.rightTriggerIce1 = rightTrigger1;
        _level.rightTriggerIce2 = rightTrigger2;
    }
}
