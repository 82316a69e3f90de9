using System.Collections;
using System.Globalization;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The ice-and-valve puzzle of levels 176, 192, 198_2 and 214. Ice spreads from a source through pipes made
/// of pieces, each piece growing into the next; valves slide along tracks and snap to toggle points, and a
/// valve across a pipe halts the ice (and the ice freezes it there). Ice reaching the left cell freezes the
/// dwarf and wins; ice reaching the right cell freezes the player's character and loses.
/// <para>
/// A level derives from it with itself as <typeparamref name="TLevel"/>, so that each level class has its own
/// <see cref="iceAnimSpeed"/> and its own nested <see cref="Ice"/>, <see cref="Effect"/> and <see cref="Valve"/>
/// (Level176.Ice and so on). It overrides <see cref="DecreaseMoveCount"/> for its own move rule, and may
/// choose the victims of the two cells (<see cref="LeftVictim"/>, <see cref="RightVictim"/>) or begin the
/// dwarf's freeze with a rule of its own (<see cref="OnDwarfFreezeBegins"/>). Templates are built with
/// <see cref="IceValveBoard"/>.
/// </para>
/// The level has one verdict: the first cell the ice reaches decides, and a cell reached later does nothing.
/// When no valve can move any more and the ice has stopped short of both cells, the level can no longer be
/// won: it shows the cross on the counter and starts again.
/// </summary>
public abstract class IceValveFlowPuzzle<TLevel> : LevelScript where TLevel : IceValveFlowPuzzle<TLevel>
{
    /// <summary>Seconds a piece takes to grow; kept by the level class for as long as the game runs.</summary>
    public static float iceAnimSpeed = NormalGrowth;

    public const float NormalGrowth = 0.3f;
    public const float SlowGrowth = 1.25f;
    public static readonly Vector3 GrownScale = new(1, 0.65f, 0);

    public GameObject[] Valves = [];
    public GameObject[] Toggles = [];
    public GameObject Ices = null!;
    public GameObject Fxs = null!;
    public GameObject leftCellEffects = null!;
    public GameObject rightCellEffects = null!;
    public TextLabel moveCountText = null!;
    public GameObject player = null!;
    public GameObject dwarf = null!;
    public GameObject firstIce = null!;
    public GameObject onRightCellFillIce = null!;
    public GameObject leftTriggerIce = null!;
    public GameObject rightTriggerIce1 = null!;
    public GameObject rightTriggerIce2 = null!;
    public bool isLeftEffected;
    public bool isRightEffected;

    /// <summary>The board, which a wide screen shrinks and lowers so that it clears the question.</summary>
    public Transform? board;

    // The one verdict: won, lost, or not yet.
    private bool _decided;
    // No valve takes the pointer any more (the counter ran out).
    protected bool valvesLocked;
    private Ice[] _pieces = [];
    private float _stuckFor;

    /// <summary>Seconds with nothing growing and nothing left to move before the level counts as lost.</summary>
    public const float StuckSeconds = 1f;

    protected bool IsDecided => _decided;

    /// <summary>Claims the level's one verdict; false when it was claimed already.</summary>
    protected bool ClaimVerdict()
    {
        if (_decided) return false;
        _decided = true;
        return true;
    }

    protected override void OnCreate()
    {
        if (board == null || !IsWideScreen) return;
        ScaledTo(board, WideBoardScale);
        board.LocalPosition = new Vector3(board.LocalPosition.X, WideBoardY, 0);
    }

    public const float BoardY = -110, WideBoardScale = 0.75f, WideBoardY = -140;

    protected override void OnStart()
    {
        var pieces = new List<Ice>();
        foreach (var child in Ices.Transform.Children)
        {
            pieces.Add(child.GameObject.AddComponent<Ice>());
            child.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        }
        _pieces = pieces.ToArray();
        foreach (var v in Valves) v.AddComponent<Valve>();
        foreach (var child in Fxs.Transform.Children)
        {
            child.GameObject.AddComponent<Effect>();
            child.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        }
    }

    // ---- valves ------------------------------------------------------------------------

    public void OnValveDrag(GameObject valve)
    {
        valve.GetComponent<Valve>()?.ClampToParent();
        // One valve moves at a time, whatever other fingers do.
        foreach (var other in Valves)
            if (other != valve && other.GetComponent<DraggableObject>() is { } d) d.isDraggable = false;
    }

    public void OnValvePointerUp(GameObject valve)
    {
        var v = valve.GetComponent<Valve>();
        if (v != null)
        {
            foreach (var toggle in Toggles)
            {
                if (toggle.GetComponent<CollidableObject>() is not { } spot || spot.CollidedObject != valve) continue;
                valve.Transform.LocalPosition = toggle.Transform.LocalPosition;
                v.lastToggle = toggle.Name;
                OnPlayerMadeMove(v.startToggle, v.lastToggle);
                v.startToggle = toggle.Name;
                if (valve.Name == "StartValve") firstIce.GetComponent<Ice>()?.Grow();
            }
        }
        foreach (var other in Valves)
            if (other.GetComponent<Valve>() is { isValveDisabled: false } && other.GetComponent<DraggableObject>() is { } d) d.isDraggable = true;
    }

    private void OnPlayerMadeMove(string startToggle, string lastToggle)
    {
        if (!string.Equals(startToggle, lastToggle, StringComparison.Ordinal)) DecreaseMoveCount();
    }

    /// <summary>One move made. As a rule the counter goes down and, at 0, the valves stop taking the pointer.</summary>
    protected virtual void DecreaseMoveCount()
    {
        int n = MovesLeft - 1;
        moveCountText.Text = n.ToString(CultureInfo.InvariantCulture);
        if (n != 0) return;
        LockValves();
        PunchCounter();
    }

    /// <summary>The counter's number; the level writes only whole numbers there.</summary>
    protected int MovesLeft => int.TryParse(moveCountText.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;

    protected void LockValves()
    {
        valvesLocked = true;
        foreach (var v in Valves)
            if (v.GetComponent<Image>() is { } image) image.RaycastTarget = false;
    }

    protected Tween PunchCounter() =>
        moveCountText.Transform.PunchScale(new Vector3(0.25f, 0.25f, 0.25f), 2f, 10, 1f);

    // ---- the cells ---------------------------------------------------------------------

    public void LeftCellOnTriggerEnter(CollidableObject cell)
    {
        if (cell.CollidedObject != leftTriggerIce || leftTriggerIce.GetComponent<Ice>() is not { isGrown: true } || isLeftEffected) return;
        if (!ClaimVerdict()) return;
        isLeftEffected = true;
        StartSequence(OpenCellEffects(leftCellEffects));
        StartSequence(Freeze(LeftVictim));
    }

    public void RightCellOnTriggerEnter(CollidableObject cell)
    {
        var c = cell.CollidedObject;
        if ((c != rightTriggerIce1 && c != rightTriggerIce2) || c == null || isRightEffected) return;
        if (!ClaimVerdict()) return;
        isRightEffected = true;
        onRightCellFillIce.GetComponent<Ice>()?.Grow();
        StartSequence(OpenCellEffects(rightCellEffects));
        StartSequence(Freeze(RightVictim));
    }

    /// <summary>Who stands in the left cell: the dwarf, unless the level swaps them.</summary>
    protected virtual GameObject LeftVictim => dwarf;

    protected virtual GameObject RightVictim => player;

    private static IEnumerator OpenCellEffects(GameObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.GameObject.GetComponent<Image>() is { } image)
            {
                image.Enabled = true;
                if (child.GameObject.Name == "SnowFx") image.FadeTo(0.6f, 0.1f); else image.FadeTo(1f, 0.3f);
            }
            yield return Wait.Seconds(0.15f);
        }
    }

    /// <summary>Called as the dwarf's freeze begins; false ends that freeze at once.</summary>
    protected virtual bool OnDwarfFreezeBegins() => true;

    private IEnumerator Freeze(GameObject toFreeze)
    {
        bool isPlayer = toFreeze == player;
        if (!isPlayer && !OnDwarfFreezeBegins()) yield break;
        yield return Wait.Seconds(isPlayer ? 0.5f : 1f);

        var own = toFreeze.GetComponent<Image>();
        if (own != null)
        {
            own.FadeTo(0f, isPlayer ? 0.5f : 0.3f).OnComplete(() => own.Enabled = false);
        }
        if (toFreeze.Transform.ChildCount > 0 && toFreeze.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } frozen)
        {
            frozen.Enabled = true;
            frozen.FadeTo(1f, 0.75f);
        }
        yield return Wait.Seconds(0.75f);

        if (isPlayer)
        {
            Cross(player);
            yield return Wait.Seconds(0.5f);
            Hub.RestartLevel();
        }
        else
        {
            TickAndFinish(dwarf);
        }
    }

    // ---- nothing left to do --------------------------------------------------------------

    protected override void OnUpdate()
    {
        if (_decided || !NothingCanMove() || AnyPieceGrowing())
        {
            _stuckFor = 0;
            return;
        }
        _stuckFor += World.Time.DeltaTime;
        if (_stuckFor < StuckSeconds || !ClaimVerdict()) return;
        CrossAndRestart(moveCountText.GameObject, 0.5f);
    }

    /// <summary>Whether the player can no longer change where the ice goes.</summary>
    protected virtual bool NothingCanMove()
    {
        if (valvesLocked) return true;
        foreach (var v in Valves)
            if (v.GetComponent<Valve>() is { isValveDisabled: false }) return false;
        return true;
    }

    private bool AnyPieceGrowing()
    {
        foreach (var p in _pieces)
            if (p.IsGrowing) return true;
        return false;
    }

    // ---- the components ------------------------------------------------------------------

    /// <summary>A piece of the pipe network: it grows when ice reaches it and makes what it touches grow.</summary>
    public sealed class Ice : Behaviour
    {
        public bool isGrown;

        private Tween? _growth;
        private Image? _image;
        private BoxCollider2D? _box;

        /// <summary>Its growth is running (not finished, not halted by a valve).</summary>
        public bool IsGrowing => _growth is { IsActive: true };

        protected override void OnCreate()
        {
            _image = GetComponent<Image>();
            _box = GetComponent<BoxCollider2D>();
        }

        public void Grow()
        {
            if (_image != null) _image.Enabled = true;
            if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<Image>() is { } frost) frost.Enabled = true;
            isGrown = true;
            _image?.FadeTo(1f, 0.5f);
            _growth?.Kill();
            _growth = Transform.ScaleTo(GrownScale, iceAnimSpeed).OnComplete(() =>
            {
                _growth = null;
                Invoke(nameof(DisableCollider), 0.5f);
            });
        }

        public void DisableCollider()
        {
            if (_box != null) _box.Enabled = false;
        }

        private void Halt()
        {
            _growth?.Kill();
            _growth = null;
        }

        protected override void OnTriggerEnter(Collider2D other)
        {
            var x = other.GameObject;
            if (x.Name.Contains("Valve", StringComparison.Ordinal))
            {
                Halt();
                if (isGrown && Name != "FirstIce" && x.GetComponent<Valve>() is { isValveDisabled: false } valve) valve.FreezeByIce();
            }
            else if (x.Name != "IceFxParent" && x.GetComponent<Ice>() is { } next)
            {
                iceAnimSpeed = x.Name == "NIce" ? SlowGrowth : NormalGrowth;
                next.Grow();
            }
        }

        protected override void OnTriggerStay(Collider2D other)
        {
            if (other.GameObject.Name.Contains("Valve", StringComparison.Ordinal)) Halt();
        }

        protected override void OnTriggerExit(Collider2D other)
        {
            // The ice flows on past a valve that was moved away.
            if (isGrown && other.GameObject.Name.Contains("Valve", StringComparison.Ordinal) && GameObject.ActiveInHierarchy) Grow();
        }
    }

    /// <summary>A decoration along the pipes that lights up as the ice passes it.</summary>
    public sealed class Effect : Behaviour
    {
        protected override void OnTriggerEnter(Collider2D other)
        {
            if (!other.GameObject.Name.Contains("Ice", StringComparison.Ordinal)) return;
            if (GameObject.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            {
                image.Enabled = true;
                image.FadeTo(1f, 0.3f);
            }
            Transform.ScaleTo(Vector3.One, 0.3f);
        }
    }

    /// <summary>A valve on its track: it slides along it, snaps to its toggles, and the ice can freeze it.</summary>
    public sealed class Valve : Behaviour
    {
        public Transform? selfRect;
        public Transform? parentValve;
        public bool isValveDisabled;
        public string startToggle = "";
        public string lastToggle = "";

        protected override void OnStart()
        {
            startToggle = "ToggleS1";
            selfRect = Transform;
            parentValve = Transform.Parent!;
        }

        /// <summary>Keeps the valve on its track: along it within its ends, its lower edge on the track's.</summary>
        public void ClampToParent()
        {
            var track = (parentValve ?? Transform.Parent!).LocalRect;
            var own = (selfRect ?? Transform).LocalRect;
            var p = Transform.LocalPosition;
            float min = track.XMin - own.XMin, max = track.XMax - own.XMax;
            float x = min <= max ? Math.Clamp(p.X, min, max) : min;
            Transform.LocalPosition = new Vector3(x, track.YMin - own.YMin, p.Z);
        }

        internal void FreezeByIce()
        {
            isValveDisabled = true;
            if (GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
            if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<Image>() is { } frost)
            {
                frost.Enabled = true;
                frost.FadeTo(1f, 0.3f);
            }
        }
    }
}
