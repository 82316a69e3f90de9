using System.Numerics;
using Quirvel.Engine;

namespace Quirvel.Tests.levels;

/// <summary>What a random run found: the first fault stops it, with the level, seed and frame.</summary>
internal sealed record RandomPlayResult(string Level, int Seed, int Frames, string? Fault, bool WinPlayed);

/// <summary>
/// Plays one level with a seeded stream of random input (taps and drags on the level's objects and anywhere,
/// long presses, several fingers, pinches and twists, shakes, tilts, face down, upside down, brightness,
/// charger, keys and text, the hub's buttons and whatever panel is open), checking after every frame that
/// nothing threw or logged an error, that a level passes at most once per load and only when won on that
/// load, that a won level is not failed or restarted afterwards, that no position is NaN or infinite and
/// nothing of a previous level outlives a load. Then it gets back to a freshly loaded level by input alone
/// (a state it cannot get out of is a soft-lock), and plays the level's scripted win when its tests have one.
/// A second version ("196_2") is opened by its name, as the developer's start opens it, since neither Next nor
/// the menu leads to it: it is played from there, and once input alone has reached a playable level again, it
/// is opened by its name once more.
/// </summary>
internal sealed class RandomPlayer
{
    private static readonly (int W, int H)[] Screens = [(1080, 1920), (1080, 2340), (1200, 1600)];
    private static readonly SystemLanguage[] Languages =
        [SystemLanguage.English, SystemLanguage.German, SystemLanguage.Russian, SystemLanguage.Arabic, SystemLanguage.Japanese, SystemLanguage.Turkish];
    private static readonly string[] HubButtons = ["HintButton", "Skip", "Restart", "MenuButton", "SettingsButton", "WatchVideo&GetHint", "WheelButton", "DailyBonusButton"];
    private static readonly string[] Words = ["7", "42", "0", "abc", "Quirvel", "12345", "ü", " ", "99999999999", "-1"];

    // Buttons that take a panel away, best first: the way out a player looks for.
    private static readonly string[] Closers =
        ["CloseButton", "OkButtonHintPanel", "OkButton", "WheelNoThanksButton", "GiftNoThanksButton", "LoseItButton", "AcceptButton",
         "CloseHintImage", "CloseHint"];

    private readonly string _level;
    private readonly int _number;
    private readonly bool _isVersion;
    private readonly int _seed;
    private readonly Random _rng;
    private readonly GameHarness _g;
    private readonly List<GameObject> _targets = new();
    private readonly List<GameObject> _hits = new();

    private long _startFrame;
    private string _doing = "start";
    private int _eventsSeen, _logSeen;

    // The load on screen, and what it has done so far.
    private GameObject? _loaded;
    private int _loads;
    private int _passes;
    private bool _won;
    private HashSet<GameObject>? _crossesAtWin;
    private readonly Dictionary<GameObject, int> _outsideObjects = new();

    public RandomPlayer(string level, int seed)
    {
        _level = level;
        if (!LevelCatalog.TryNumberOf(level, out _number)) throw new ArgumentException($"'{level}' names no level.", nameof(level));
        _isVersion = level != _number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _seed = seed;
        _rng = new Random(unchecked(_number * 7919 + (_isVersion ? 31 : 0) + seed * 104729));

        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("UserLastLevel", _number);
        // Now and then a count no build writes, to meet the rewards with it.
        prefs.SetInt("UserTotalHint", _rng.Next(8) switch { 0 => int.MaxValue, 1 => -5, var n => n % 4 });
        prefs.SetInt("UserTotalSkip", _rng.Next(8) switch { 0 => int.MaxValue, 1 => -5, var n => n % 2 });
        var (w, h) = Screens[_rng.Next(Screens.Length)];
        var adverts = new LocalAdvertOptions
        {
            FailedLoads = _rng.Next(4) switch { 0 => LocalAdvertOptions.Always, 1 => 2, _ => 0 },
            FailedDisplays = _rng.Next(3) == 0 ? 1 : 0,
        };
        var clock = WallClock.Fixed(new DateTime(2024, 3, 10, 9, 30, 0), out _);
        _g = new GameHarness(w, h, prefs: prefs, language: Languages[_rng.Next(Languages.Length)],
            options: new GameOptions { Adverts = adverts, StartLevelName = _isVersion ? level : null },
            config: GameHarness.TestConfig with { ConsentPanelEnabled = _rng.Next(3) == 0 }, clock: clock);
    }

    public GameHarness Game => _g;

    /// <summary>Random input for about <paramref name="frames"/> frames, the way back, then the scripted win.</summary>
    public RandomPlayResult Run(int frames, Action<GameHarness>? win)
    {
        try
        {
            _g.World.LoadSceneNow(GameScenes.Game);
            _startFrame = World.Time.FrameCount;
            Frame();
            while (PlayedFrames < frames) RandomAction();
            if (win == null) return new RandomPlayResult(_level, _seed, PlayedFrames, null, false);

            BackToAFreshLevel();
            _doing = "the level's scripted win";
            win(_g);
            Check();
            for (int i = 0; i < 600 && !_won; i++) Frame();
            if (!_won) Fail("the scripted win after random play and a restart did not win the level");
            // Long enough for the pass to be reported, and for a stale fail or second pass to show.
            for (int i = 0; i < 900; i++) Frame();
            if (_passes != 1) Fail($"the scripted win was reported passed {_passes} times");
            return new RandomPlayResult(_level, _seed, PlayedFrames, null, true);
        }
        catch (RandomPlayFault f)
        {
            return new RandomPlayResult(_level, _seed, PlayedFrames, f.Message, false);
        }
        catch (Exception e)
        {
            return new RandomPlayResult(_level, _seed, PlayedFrames, Where() + e, false);
        }
    }

    /// <summary>Frames played so far in this run.</summary>
    private int PlayedFrames => (int)(World.Time.FrameCount - _startFrame);

    private string Where() => $"level {_level}, seed {_seed}, frame {PlayedFrames} ({_doing}): ";

    private void Fail(string what) => throw new RandomPlayFault(Where() + what);

    private sealed class RandomPlayFault(string message) : Exception(message);

    // ---- stepping and checking ------------------------------------------------------------

    private World World => _g.World;
    private GameController Hub => _g.Hub;

    private void Frame()
    {
        _g.Step();
        Check();
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    private void Check()
    {
        var lines = World.Log.Lines;
        for (; _logSeen < lines.Count; _logSeen++)
            if (lines[_logSeen].Level == LogLevel.Error) Fail("error logged: " + lines[_logSeen].Message);

        var level = Hub.CurrentLevelObject;
        if (level != _loaded) OnLoad(level);
        if (!_won && Hub.succes.ActiveSelf)
        {
            _won = true;
            _crossesAtWin = new HashSet<GameObject>(Crosses());
        }

        var events = _g.Events.Events;
        for (; _eventsSeen < events.Count; _eventsSeen++)
        {
            var name = events[_eventsSeen].Name;
            if (name.EndsWith("_PASSED", StringComparison.Ordinal))
            {
                if (name != $"LEVEL_{Hub.GetCurrentLevel()}_PASSED") Fail($"{name} sent while level {Hub.GetCurrentLevel()} is on screen");
                if (!_won) Fail($"{name} sent, but the level was not won on this load");
                if (++_passes > 1) Fail($"{name} sent twice in one load");
            }
            else if (_won && name == $"LEVEL_{Hub.GetCurrentLevel()}_RESTARTED")
            {
                Fail("a won level was restarted");
            }
        }

        if (PlayedFrames % 8 == 0) Walk();
    }

    private void OnLoad(GameObject? level)
    {
        var previous = _loaded;
        _loaded = level;
        _loads++;
        _won = false;
        _passes = 0;
        _crossesAtWin = null;
        if (level == null) Fail("no level on screen");
        if (previous != null && !previous.IsDestroyed) Fail($"the previous level '{previous.Name}' is still there after a load");
        foreach (var (o, load) in _outsideObjects)
            if (load < _loads && !o.IsDestroyed) Fail($"'{World.PathOf(o)}', placed outside its level by a previous one, outlived the load");
        _outsideObjects.Clear();
        foreach (var child in Hub.MID.Transform.Children)
            if (child.GameObject != level && !child.GameObject.IsDestroyed) Fail($"'{child.GameObject.Name}' is left in the play area beside the new level");
    }

    private IEnumerable<GameObject> Crosses()
    {
        if (_loaded == null) yield break;
        foreach (var o in Below(_loaded.Transform))
            if (o.Name == "Cross(Clone)" && o.ActiveInHierarchy) yield return o;
    }

    private static IEnumerable<GameObject> Below(Transform t)
    {
        yield return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var o in Below(t.GetChild(i))) yield return o;
    }

    private void Walk()
    {
        World.Walk(o =>
        {
            var t = o.Transform;
            if (!Finite(t.LocalPosition) || !Finite(t.LocalScale) || !Finite(t.Position))
                Fail($"'{World.PathOf(o)}' is at {t.Position} with scale {t.LocalScale}");
            if (o.Tag == "DESTROY" && !_outsideObjects.ContainsKey(o)) _outsideObjects[o] = _loads;
        });
        if (_won && _crossesAtWin != null)
            foreach (var c in Crosses())
                if (!_crossesAtWin.Contains(c)) Fail("a won level showed a cross afterwards");
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // ---- random input -----------------------------------------------------------------------

    private Vector2 AnyPoint() => new(_rng.Next(0, World.Screen.Width), _rng.Next(0, World.Screen.Height));

    private Vector2 Near(Vector2 p, float spread) =>
        p + new Vector2((float)(_rng.NextDouble() * 2 - 1) * spread, (float)(_rng.NextDouble() * 2 - 1) * spread);

    /// <summary>A point on one of the level's objects that take the pointer, else anywhere.</summary>
    private Vector2 LevelPoint()
    {
        _targets.Clear();
        if (_loaded != null)
            foreach (var o in Below(_loaded.Transform))
                if (o.ActiveInHierarchy && o.GetComponent<Graphic>() is { RaycastTarget: true, Enabled: true }) _targets.Add(o);
        if (_targets.Count == 0) return AnyPoint();
        var rect = _targets[_rng.Next(_targets.Count)].Transform.WorldRect;
        return new Vector2(rect.XMin + (float)_rng.NextDouble() * rect.Width, rect.YMin + (float)_rng.NextDouble() * rect.Height);
    }

    private Vector2 SomePoint() => _rng.Next(3) == 0 ? AnyPoint() : LevelPoint();

    private void RandomAction()
    {
        if (Hub.CurrentLevelName != _level && _rng.Next(4) == 0)
        {
            _doing = "back to the level from " + Hub.GetCurrentLevel();
            BackToAFreshLevel();
            return;
        }
        int roll = _rng.Next(100);
        if (roll < 24) Tap(SomePoint());
        else if (roll < 38) Drag(SomePoint(), _rng.Next(3) == 0 ? LevelPoint() : AnyPoint());
        else if (roll < 43) LongPress(SomePoint());
        else if (roll < 48) SeveralFingers();
        else if (roll < 52) PinchOrTwist();
        else if (roll < 55) { _doing = "shake"; _g.Host.Device.Shake(2f + (float)_rng.NextDouble() * 3, 6 + _rng.Next(14)); Check(); }
        else if (roll < 59) Tilt();
        else if (roll < 62) Orientation();
        else if (roll < 64) { _doing = "brightness"; _g.Host.Device.SetBrightness((float)_rng.NextDouble()); Frame(); }
        else if (roll < 66) { _doing = "charger"; _g.Host.Device.SetBattery((BatteryStatus)_rng.Next(5)); Frame(); }
        else if (roll < 69) { _doing = "typing"; _g.Host.Device.Type(Words[_rng.Next(Words.Length)]); Frame(); }
        else if (roll < 72) PressKey();
        else if (roll < 82) HubButton();
        else if (roll < 90) PanelButton();
        else if (roll < 91) { _doing = "focus lost and back"; _g.Host.Device.LoseFocus(); Frames(1 + _rng.Next(60)); _g.Host.Device.RegainFocus(); Frame(); }
        else { _doing = "waiting"; Frames(1 + _rng.Next(_rng.Next(4) == 0 ? 900 : 120)); }
    }

    private void PressKey()
    {
        var keys = Enum.GetValues<Key>();
        var key = keys[_rng.Next(keys.Length)];
        _doing = "the key " + key;
        World.Input.PressKey(key);
        Frames(1 + _rng.Next(30));
        World.Input.ReleaseKey(key);
        Frame();
    }

    private void Tap(Vector2 at)
    {
        _doing = $"tap at {at}";
        Down(at, 0);
        Frames(_rng.Next(3));
        Up(0);
        Frames(1 + _rng.Next(20));
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        _doing = $"drag {from} to {to}";
        int moves = 2 + _rng.Next(20);
        Down(from, 0);
        for (int i = 1; i <= moves; i++) Move(Near(Vector2.Lerp(from, to, i / (float)moves), 6), 0);
        Frames(_rng.Next(12));
        Up(0);
        Frames(1 + _rng.Next(20));
    }

    private void LongPress(Vector2 at)
    {
        _doing = $"long press at {at}";
        Down(at, 0);
        Frames(120 + _rng.Next(600));
        Up(0);
        Frame();
    }

    private void SeveralFingers()
    {
        int n = 2 + _rng.Next(2);
        _doing = $"{n} fingers held";
        for (int f = 0; f < n; f++) Send(f, SomePoint(), TouchPhase.Began);
        Frame();
        int hold = 30 + _rng.Next(400);
        for (int i = 0; i < hold; i++)
        {
            if (_rng.Next(10) == 0)
            {
                int f = _rng.Next(n);
                Send(f, Near(_fingers[f], 30), TouchPhase.Moved);
            }
            Frame();
        }
        for (int f = 0; f < n; f++) Send(f, _fingers[f], TouchPhase.Ended);
        Frame();
    }

    private void PinchOrTwist()
    {
        var centre = LevelPoint();
        float r0 = 60 + _rng.Next(200), r1 = 60 + _rng.Next(400);
        float a0 = (float)(_rng.NextDouble() * Math.PI), turn = (float)((_rng.NextDouble() * 2 - 1) * Math.PI);
        _doing = $"pinch and twist at {centre}";
        int steps = 5 + _rng.Next(40);
        for (int i = 0; i <= steps; i++)
        {
            float k = i / (float)steps;
            float r = r0 + (r1 - r0) * k, a = a0 + turn * k;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            var phase = i == 0 ? TouchPhase.Began : TouchPhase.Moved;
            Send(0, centre + d, phase);
            Send(1, centre - d, phase);
            Frame();
        }
        Send(0, _fingers[0], TouchPhase.Ended);
        Send(1, _fingers[1], TouchPhase.Ended);
        Frame();
    }

    private void Tilt()
    {
        float x = (float)(_rng.NextDouble() * 2 - 1);
        _doing = $"tilt {x:0.00}";
        _g.Host.Device.Tilt(x);
        Frames(30 + _rng.Next(600));
        _g.Host.Device.Tilt(0);
        Frame();
    }

    private void Orientation()
    {
        var o = _rng.Next(3) switch { 0 => DeviceOrientation.FaceDown, 1 => DeviceOrientation.PortraitUpsideDown, _ => DeviceOrientation.FaceUp };
        _doing = o.ToString();
        _g.Host.Device.SetOrientation(o);
        Frames(30 + _rng.Next(900));
        _g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        Frame();
    }

    private void HubButton()
    {
        var name = HubButtons[_rng.Next(HubButtons.Length)];
        var button = World.Find(name);
        if (button == null) { Frame(); return; }
        Tap(GameHarness.Center(button));
        _doing = "the hub's " + name;
    }

    /// <summary>A button of whatever is open over the level (a panel, the menu, the success panel).</summary>
    private void PanelButton()
    {
        var buttons = ReachableButtons(outsideLevelOnly: true);
        if (buttons.Count == 0) { Frame(); return; }
        var b = buttons[_rng.Next(buttons.Count)];
        Tap(GameHarness.Center(b.GameObject));
        _doing = "the button " + World.PathOf(b.GameObject);
    }

    private readonly Vector2[] _fingers = new Vector2[InputState.MaxFingers];

    /// <summary>Queues what a finger reports, on the screen: a finger cannot touch beyond the glass.</summary>
    private void Send(int finger, Vector2 at, TouchPhase phase)
    {
        at = Vector2.Clamp(at, Vector2.Zero, new Vector2(World.Screen.Width - 1, World.Screen.Height - 1));
        _fingers[finger] = at;
        World.Input.Enqueue(new PointerSample(finger, at, phase));
    }

    private void Down(Vector2 at, int finger)
    {
        Send(finger, at, TouchPhase.Began);
        Frame();
    }

    private void Move(Vector2 to, int finger)
    {
        Send(finger, to, TouchPhase.Moved);
        Frame();
    }

    private void Up(int finger)
    {
        Send(finger, _fingers[finger], TouchPhase.Ended);
        Frame();
    }

    // ---- the way back --------------------------------------------------------------------------

    /// <summary>Buttons a finger reaches now: active, interactable, and topmost at their own centre.</summary>
    private List<Button> ReachableButtons(bool outsideLevelOnly)
    {
        var found = new List<Button>();
        foreach (var b in World.FindAll<Button>())
        {
            if (!b.IsActiveAndEnabled || !b.Interactable) continue;
            if (outsideLevelOnly && _loaded != null && IsBelow(b.GameObject, _loaded)) continue;
            if (Reaches(b.GameObject)) found.Add(b);
        }
        return found;
    }

    private static bool IsBelow(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    /// <summary>Whether a tap in the middle of what shows of the object lands on it (or on a child that passes it up).</summary>
    private bool Reaches(GameObject o)
    {
        var rect = o.Transform.WorldRect;
        float x0 = MathF.Max(rect.XMin, 0), x1 = MathF.Min(rect.XMax, World.Screen.Width);
        float y0 = MathF.Max(rect.YMin, 0), y1 = MathF.Min(rect.YMax, World.Screen.Height);
        // A sliver at the screen's edge is no button a thumb can find.
        if (x1 - x0 < 40 || y1 - y0 < 40) return false;
        var top = World.Events.RaycastTop(new Vector2((x0 + x1) / 2, (y0 + y1) / 2));
        return top != null && IsBelow(top, o);
    }

    private Vector2 TapPoint(GameObject o)
    {
        var rect = o.Transform.WorldRect;
        float x0 = MathF.Max(rect.XMin, 0), x1 = MathF.Min(rect.XMax, World.Screen.Width);
        float y0 = MathF.Max(rect.YMin, 0), y1 = MathF.Min(rect.YMax, World.Screen.Height);
        return new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
    }

    private string WhatCovers()
    {
        var centre = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f);
        World.Events.RaycastAll(centre, _hits);
        var open = ReachableButtons(outsideLevelOnly: true).Select(b => World.PathOf(b.GameObject));
        return $"level {Hub.GetCurrentLevel()} on screen{(_won ? ", won" : "")}; on top at the centre: {(_hits.Count > 0 ? World.PathOf(_hits[0]) : "nothing")}; " +
               $"buttons in reach: [{string.Join(", ", open)}]; level menu {(Hub.LevelsBG.ActiveSelf ? $"open at scale {Hub.LevelsBG.Transform.LocalScale.X:0.00}" : "closed")}";
    }

    private bool LevelUncovered()
    {
        var restart = World.Find("Restart");
        if (restart == null || !Reaches(restart) || restart.GetComponent<Button>() is not { Interactable: true }) return false;
        var area = Hub.MID.Transform.WorldRect.Center;
        var top = World.Events.RaycastTop(area);
        return top == null || (_loaded != null && IsBelow(top, _loaded));
    }

    /// <summary>
    /// By input alone, as a player would: close what is open, leave a won level through the menu (or Next), and
    /// restart the level, until the level is freshly loaded and nothing covers it. Failing that, a soft-lock.
    /// </summary>
    private void BackToAFreshLevel()
    {
        _doing = "getting back to a fresh level";
        ReleaseFingers();
        _g.Host.Device.SetOrientation(DeviceOrientation.Portrait);
        _g.Host.Device.Tilt(0);
        // Off the charger too: a level won by charging would win again on every fresh load.
        _g.Host.Device.SetBattery(BatteryStatus.Discharging);
        for (int attempt = 0; attempt < 60; attempt++)
        {
            Frames(150);
            bool elsewhere = Hub.CurrentLevelName != _level || _won;
            if (elsewhere && _isVersion && Hub.CurrentLevelName != _level && LevelUncovered())
            {
                // Back at a playable level by input: the version is opened again the one way there is.
                Hub.LoadLevel(_level);
                Frames(2);
                if (!_won && LevelUncovered()) { _doing = "on a fresh level"; return; }
                continue;
            }
            if (!elsewhere && LevelUncovered())
            {
                var before = _loaded;
                Tap(GameHarness.Center(World.Find("Restart")!));
                Frames(2);
                if (_loaded != before && !_won && LevelUncovered()) { _doing = "on a fresh level"; return; }
                continue;
            }
            var buttons = ReachableButtons(outsideLevelOnly: true);
            var closer = Closers.Select(n => buttons.FirstOrDefault(b => b.GameObject.Name == n && !IsBelow(b.GameObject, Hub.LevelsBG)))
                .FirstOrDefault(b => b != null);
            // The menu leads on to the level, unless something that closes sits over it.
            if (elsewhere && Hub.LevelsBG.ActiveSelf && (closer == null || Reaches(Hub.MenuPanel))) { PickFromMenu(); continue; }
            if (closer != null) { Tap(TapPoint(closer.GameObject)); continue; }
            // An open list closes when one of its rows is picked.
            var row = buttons.FirstOrDefault(b => b.Transform.Parent?.Parent?.Parent?.GameObject.Name == "Dropdown List");
            if (row != null) { Tap(TapPoint(row.GameObject)); continue; }

            // The menu is left by picking a level, too.
            if (Hub.LevelsBG.ActiveSelf) { PickFromMenu(); continue; }
            if (elsewhere)
            {
                var menu = World.Find("MenuButton");
                if (menu != null && Reaches(menu)) { Tap(TapPoint(menu)); continue; }
                var next = buttons.FirstOrDefault(b => b.GameObject.Name == "NextButton");
                if (next != null) { Tap(TapPoint(next.GameObject)); continue; }
            }
            // Nothing to press yet: a video, a spin or a panel may still be on its way.
        }
        Fail("soft-lock: no input gets back to a playable level; " + WhatCovers());
    }

    private void PickFromMenu()
    {
        var boxes = Hub.AllLevelBoxes.Children.Select(c => c.GameObject.GetComponent<LevelBox>()).OfType<LevelBox>().ToList();
        var box = boxes.FirstOrDefault(b => b.levelNumber == _number);
        // A second version's own number may have no level yet: any level leads back to where it is opened.
        if (box == null && _isVersion) box = boxes.Where(b => b.boxButton.Interactable).MinBy(b => Math.Abs(b.levelNumber - _number));
        if (box == null) Fail($"the level menu has no box for level {_number}");
        if (Reaches(box!.GameObject)) { Tap(TapPoint(box.GameObject)); return; }
        // Scroll the list towards the box with the mouse wheel.
        var view = World.Find("LevelsScroll")?.Transform ?? Hub.AllLevelBoxes;
        float dy = box.Transform.WorldRect.Center.Y - view.WorldRect.Center.Y;
        World.Input.MousePosition = view.WorldRect.Center;
        World.Input.ScrollWheel(dy > 0 ? 3 : -3);
        Frame();
    }

    private void ReleaseFingers()
    {
        bool any = false;
        for (int f = 0; f < InputState.MaxFingers; f++)
            if (World.Input.IsFingerDown(f)) { Send(f, _fingers[f], TouchPhase.Ended); any = true; }
        if (any) Frame();
    }
}
