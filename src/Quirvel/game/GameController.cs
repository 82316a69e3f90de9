using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The hub of the game scene: restores progress, loads level templates into the play area, and runs the
/// finish, fail, restart and next-level sequences every level relies on. Fields the scene sets are
/// internal so the scene builder can wire them; their names are the design's own.
/// </summary>
public sealed partial class GameController : Behaviour
{
    public static GameController? Instance;

    public const string LevelFolder = "Levels";

    // ---- scene and state (in the design's order) ---------------------------------

    public GameObject succes = null!;
    public int HintCount;
    public int SkipCount;
    public SystemLanguage Language = SystemLanguage.English;
    internal GameObject wheel = null!;
    internal int customLevelNumberForUs;
    // A second version chosen by its name ("196_2"), started in place of its number.
    internal string? customLevelName;
    // Off by default: a scene meant for play never overrides the stored level.
    internal bool CustomLevel;
    internal int customHintNumberForUs;
    internal bool CustomHint;
    internal int customSkipCount;
    internal bool CustomSkip;
    internal GameObject MID = null!;
    internal GameObject BLUR = null!;
    public GameObject PromotionPanel = null!;
    internal GameObject SkipPanel = null!;
    internal GameObject RewardAnimator = null!;
    internal GameObject openGiftButton = null!;
    internal GameObject MenuPanel = null!;
    internal GameObject LevelsBG = null!;
    internal FrozenDrawing? MenuBoxesStill;
    internal GameObject Hands = null!;
    internal GameObject SuccessPanelAnimatingKey = null!;
    internal GameObject ConfettiFX = null!;
    internal GameObject HintPanel = null!, IOSWarning = null!, HintPanelBG = null!, OkButtonHintPanel = null!;
    internal GameObject claimButton = null!, claimButton2 = null!;
    internal GameObject SuccessPanel = null!;
    public bool isWheelSpinned;
    internal GameObject wheelTriangle = null!, WheelPanel = null!, WheelNoThanksButton = null!, SpinButton = null!;
    internal GameObject likeDislikeButtons = null!;
    internal Animator? SkipPanelAnimator;
    internal Button hintButton = null!, skipButton = null!;
    internal Button panelSkipButton = null!;
    public Settings gameSettings = null!;
    internal Transform AllLevelBoxes = null!;
    internal Transform WatchVideoGetReward = null!;
    internal Transform SettingsPanel = null!, CanvasRect = null!, StorePanel = null!;
    internal TextLabel HintCounter = null!, SkipCounter = null!, StoreHintCounter = null!, SuccessHintCounter = null!;
    internal TextLabel LevelBar = null!;
    internal TextLabel skipPriceText = null!;
    internal Font gameFontType = UiStyle.BaseFont, RussianFont = UiStyle.RussianFont, ChineseFont = UiStyle.ChineseFont,
        JapaneseFont = UiStyle.JapaneseFont, ArabicFont = UiStyle.ArabicFont, KoreanFont = UiStyle.KoreanFont;
    public AudioClip Applause = null!;
    public AudioClip Tic = null!;
    internal AudioClip? RightSound, WrongSound;
    internal AudioSource? MusicSource;
    internal GameObject progresPanel = null!;
    internal GameObject? Cross, Tick;
    internal int UserLastLevel;
    internal int CurrentlyActiveLevel;
    // The template on screen: the level's number, or a second version's name ("196_2").
    private string _currentLevelName = "";
    public bool isMusicOn, isSoundOn, isVibrationOn;
    public float totalWastedTimeOnLevels;
    internal bool isGDPROn;
    internal Button GDPRAcceptButton = null!;
    internal Transform GDPRUserConsentPanel = null!;
    public GameObject panelFailedLoadAds = null!;
    internal bool once;
    private const string IS_GDPR_ACCEPTED = "IS_GDPR_ACCEPTED";
    internal GameObject? Level;

    // Counts loads, so a fail sequence can tell the player has moved on before it restarts.
    private int _loadCount;
    // Whether the counts came from the store (an override must not be written over them at start-up).
    private bool _hintFromStore = true, _skipFromStore = true;
    // While set, a load raises the newest level in memory only: the start-up load of a developer's level, or
    // of the nearest level to a stored one that has no template, leaves the stored progress as it is.
    private bool _keepStoredLevel;

    private IAnalytics? Analytics => World.GetService<IAnalytics>();
    private IAttribution? Attribution => World.GetService<IAttribution>();
    private GameConfig Config => World.GetService<GameConfig>() ?? new GameConfig();

    // ---- start-up -------------------------------------------------------------------

    protected override void OnCreate()
    {
        if (!SetGameInitials()) return;
        once = true;
    }

    /// <summary>Start-up in the designed order; false for a second hub, which removes itself.</summary>
    private bool SetGameInitials()
    {
        World.Time.StepsPerSecond = 300;
        GetUserSettings();
        openGiftButton.SetActive(false);
        RewardAnimator.SetActive(false);

        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            World.Destroy(GameObject);
            return false;
        }
        Instance = this;

        var overrides = World.GetService<GameOptions>();
        if (overrides != null)
        {
            if (overrides.StartLevel is { } l) { CustomLevel = true; customLevelNumberForUs = l; }
            if (overrides.StartLevelName is { } name && LevelCatalog.TryNumberOf(name, out int n))
            {
                CustomLevel = true;
                customLevelNumberForUs = n;
                customLevelName = name;
            }
            if (overrides.Hints is { } h) { CustomHint = true; customHintNumberForUs = h; }
            if (overrides.Skips is { } s) { CustomSkip = true; customSkipCount = s; }
        }

        int stored = World.Prefs.GetInt("UserLastLevel", 1);
        int start = CustomLevel ? customLevelNumberForUs : NearestLevel(stored);
        // The stored progress, as far as the templates go, is the newest level reached in memory.
        if (CustomLevel) UserLastLevel = NearestLevel(stored);
        _keepStoredLevel = CustomLevel || start != stored;
        if (CustomLevel && customLevelName != null) LoadLevel(customLevelName); else LoadLevel(start);
        _keepStoredLevel = false;

        HintCount = Math.Max(0, CustomHint ? customHintNumberForUs : World.Prefs.GetInt("UserTotalHint", 1));
        SkipCount = Math.Max(0, CustomSkip ? customSkipCount : World.Prefs.GetInt("UserTotalSkip", 0));
        _hintFromStore = !CustomHint;
        _skipFromStore = !CustomSkip;

        ChangeLanguage();

        UpdateHintCounter();
        UpdateSkipCounter();
        _hintFromStore = _skipFromStore = true;

        Tick = World.Resources.Load<GameObject>(MarkTemplates.TickPath);
        Cross = World.Resources.Load<GameObject>(MarkTemplates.CrossPath);
        RightSound = World.Resources.Load<AudioClip>("Sounds/Right");
        WrongSound = World.Resources.Load<AudioClip>("Sounds/Wrong");
        MusicSource = World.Find("Canvas")?.GetComponent<AudioSource>();
        if (MusicSource != null)
        {
            if (isMusicOn) MusicSource.Play(); else MusicSource.Pause();
        }

        WheelPanel.SetActive(false);
        WheelPanel.Transform.LocalScale = Vector3.Zero;
        SuccessPanel.Transform.LocalScale = Vector3.Zero;
        return true;
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        StartPanelsBeforeFirstFrame();
    }

    // ---- each frame -------------------------------------------------------------------

    protected override void OnUpdate()
    {
        if (Instance != this) return;
        totalWastedTimeOnLevels += World.Time.DeltaTime;

        if (CurrentlyActiveLevel % 3 == 0 && CurrentlyActiveLevel >= UserLastLevel
            && ApplovinAdsController.instance?.rewardAdsStatus() == true
            && totalWastedTimeOnLevels > 12f && once)
        {
            once = false;
            StartSequence(WheelOffer());
        }
    }

    private IEnumerator WheelOffer()
    {
        if (succes.ActiveSelf) yield break;
        wheel.SetActive(true);
        yield return Wait.Seconds(8f);
        if (wheel.ActiveSelf) wheel.SetActive(false);
    }

    // ---- level lifecycle ------------------------------------------------------------------

    public void LoadLevel(int LevelNo) => LoadTemplate(LevelNo.ToString(System.Globalization.CultureInfo.InvariantCulture), LevelNo);

    /// <summary>
    /// Loads a template by its name: a level's number, or a second version's name ("196_2"), which plays as its
    /// level's number (the bar, progress and events say 196) and is what a restart loads again.
    /// </summary>
    public void LoadLevel(string levelName)
    {
        if (!LevelCatalog.TryNumberOf(levelName, out int number))
        {
            World.Log.Warning($"There is no level + {levelName} in the level templates folder \"{LevelFolder}\"");
            return;
        }
        LoadTemplate(levelName, number);
    }

    /// <summary>The name of the template on screen: its number, or a second version's name ("196_2").</summary>
    public string CurrentLevelName => _currentLevelName;

    private void LoadTemplate(string levelName, int LevelNo)
    {
        // Looked up first, so a missing template changes nothing at all.
        var path = $"{LevelFolder}/{levelName}";
        if (!World.Resources.Exists(path))
        {
            World.Log.Warning($"There is no level + {levelName} in the level templates folder \"{LevelFolder}\"");
            return;
        }

        succes.SetActive(false);
        foreach (var go in World.FindAllWithTag("DESTROY")) World.Destroy(go);

        Level = World.Resources.Load<GameObject>(path);
        _loadCount++;
        totalWastedTimeOnLevels = 0;
        ClosePanel(HintPanel);
        BLUR.SetActive(false);
        Hands.SetActive(false);
        ConfettiFX.SetActive(false);
        SuccessPanelAnimatingKey.SetActive(false);
        // A success panel still popping in (a level won under the open menu) would end open over the new level.
        World.Tweens.Kill(SuccessPanel.Transform);
        SuccessPanel.Transform.LocalScale = Vector3.Zero;
        CancelInvoke(nameof(HandsOpen));

        CurrentLevelManager()?.DestrolLevel();

        bool helpAllowed = LevelNo != 233;
        hintButton.Interactable = helpAllowed;
        skipButton.Interactable = helpAllowed;

        var level = World.Instantiate(Level!);
        level.AddComponent<LevelTextTranslator>();
        level.Transform.SetParent(MID.Transform, worldPositionStays: false);
        level.Transform.SetAsFirstSibling();

        CurrentlyActiveLevel = LevelNo;
        _currentLevelName = levelName;
        LevelBar.Text = "Lvl." + LevelNo;
        if (UserLastLevel < LevelNo)
        {
            UserLastLevel = LevelNo;
            if (!_keepStoredLevel) World.Prefs.SetInt("UserLastLevel", LevelNo);
        }

        UpdateAllTextFontTypes();

        Analytics?.LogEvent("LEVEL_" + LevelNo + "_LOADED", "Count", 1);
        Analytics?.LogEvent("level_start", "level_no", LevelNo);
        if (Config.LevelLoadTokens.TryGetValue(LevelNo, out var token) && !string.IsNullOrEmpty(token))
            Attribution?.TrackEvent(token);
    }

    /// <summary>
    /// The level with a template nearest to <paramref name="n"/> (the lower of two as near), or n when it has
    /// one: a stored level from beyond the built ones (or below 1) still starts a level.
    /// </summary>
    private int NearestLevel(int n)
    {
        if (World.Resources.Exists($"{LevelFolder}/{n}")) return n;
        int best = n;
        long bestDistance = long.MaxValue;
        var prefix = LevelFolder + "/";
        foreach (var path in World.Resources.Paths)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)
                || !int.TryParse(path.AsSpan(prefix.Length), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int level)) continue;
            long d = Math.Abs((long)level - n);
            if (d < bestDistance || (d == bestDistance && level < best)) { best = level; bestDistance = d; }
        }
        return best;
    }

    /// <summary>A count (below zero it is none) plus more, held between 0 and the largest count: it never wraps.</summary>
    public static int AddCount(int count, int more) => (int)Math.Clamp((long)Math.Max(0, count) + more, 0, int.MaxValue);

    /// <summary>The level on screen: the first level record under the play area, in child order.</summary>
    internal LevelManager? CurrentLevelManager()
    {
        foreach (var child in MID.Transform.Children)
        {
            var lm = child.GameObject.GetComponent<LevelManager>();
            if (lm != null && !child.GameObject.IsDestroyed) return lm;
        }
        return null;
    }

    /// <summary>The level object on screen.</summary>
    public GameObject? CurrentLevelObject => CurrentLevelManager()?.GameObject;

    public void LevelFinished() => StartSequence(FinishSequence());

    public void NormalLevelSuccess(GameObject tickArea)
    {
        ShowCorrectionAlert(tickArea, true);
        StartSequence(FinishSequence());
    }

    public void NormalLevelFail(GameObject tickArea) => StartSequence(FailSequence(tickArea));

    private IEnumerator FinishSequence()
    {
        int load = _loadCount;
        succes.SetActive(true);
        ClosePanel(HintPanel);
        if (SkipPanel.ActiveSelf) ClosePanel(SkipPanel);
        if (CurrentlyActiveLevel >= UserLastLevel && World.Resources.Exists($"{LevelFolder}/{UserLastLevel + 1}"))
            World.Prefs.SetInt("UserLastLevel", UserLastLevel + 1);
        hintButton.Interactable = false;
        skipButton.Interactable = false;

        yield return Wait.Seconds(0.8f);

        // The win belongs to the level it was won on: a level loaded meanwhile (the menu) is not passed.
        if (load != _loadCount) yield break;
        Analytics?.LogEvent("LEVEL_" + CurrentlyActiveLevel + "_PASSED", "Count", 1);
        OpenSuccessPanel(CurrentLevelManager()?.GetSuccessMessage() ?? "");

        // Not in the frame the panel opens in, which draws the panel's own texts for the first time.
        yield return Wait.Seconds(WarmUpDelay);
        if (load != _loadCount) yield break;
        if (World.Resources.Exists($"{LevelFolder}/{CurrentlyActiveLevel + 1}")) WarmUpLevel(CurrentlyActiveLevel + 1);

        // The young garbage of a level's play is collected while its panel shows, a few milliseconds, and a
        // collection left to fall where it may took 35 to 50 ms of a next level's first frame. Only where
        // frames are drawn: a headless world has none to keep smooth.
        yield return Wait.Seconds(YoungCollectionDelay);
        if (load != _loadCount || World.GetService<IDrawWarmup>() == null) yield break;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    /// <summary>How long after the warm-up the young generations are collected: a frame of its own.</summary>
    internal const float YoungCollectionDelay = 0.5f;

    /// <summary>A level's success text as the success panel shows it.</summary>
    internal string ShownSuccessText(string successText) => Localization.GetEquivalent(successText.Trim(), Language);

    private void OpenSuccessPanel(string successText)
    {
        Invoke(nameof(HandsOpen), 0.3f);
        progresPanel.SetActive(false);
        BLUR.SetActive(true);
        PlaySoundEffect(Applause);

        var text = SuccessPanel.GetComponentInChildren<TextLabel>();
        if (text != null) text.Text = ShownSuccessText(successText);

        SetButtonInteractable(claimButton, true);
        SetButtonInteractable(claimButton2, true);
        EnableLikeButtons();
        ConfettiFX.SetActive(true);
        ProgressGiftController.instance?.DisableSuccessButtons();
        SuccessPanelAnimatingKey.SetActive(true);
        StartSequence(EnableSuccessButtonsSoon());
        SuccessPanel.Transform.LocalScale = new Vector3(0, 0, 1);
        SuccessPanel.Transform.ScaleTo(new Vector3(1, 1, 1), 0.3f).SetEase(Ease.OutBack);
    }

    private IEnumerator EnableSuccessButtonsSoon()
    {
        yield return Wait.RealSeconds(0.25f);
        ProgressGiftController.instance?.EnableSuccessButtons();
    }

    internal void HandsOpen() => Hands.SetActive(true);

    private static void SetButtonInteractable(GameObject go, bool on)
    {
        var b = go.GetComponent<Button>();
        if (b != null) b.Interactable = on;
    }

    private IEnumerator FailSequence(GameObject tickArea)
    {
        int load = _loadCount;
        ShowCorrectionAlert(tickArea, false);
        yield return Wait.Seconds(0.5f);
        // The player moved on (skip, menu, next) meanwhile: restarting now would throw that away.
        if (load != _loadCount) yield break;
        RestartLevel();
    }

    public void RestartLevel()
    {
        // A won level is never reloaded under its own success panel by a late fail.
        if (succes.ActiveSelf) return;
        // Only the level's motion stops: a hub panel stopped halfway would stay frozen over the level.
        World.Tweens.KillAll(IsLevelMotion, complete: false);
        HintCounter.Transform.LocalRotation = Quaternion.Identity;
        HintCounter.Transform.LocalScale = Vector3.One;
        LoadLevel(_currentLevelName);
        PlaySoundEffect(Tic);
        Analytics?.LogEvent("LEVEL_" + CurrentlyActiveLevel + "_RESTARTED", "Count", 1);
    }

    /// <summary>
    /// Whether an animation belongs to the level: its target is in the play area, under an object the level
    /// placed outside it ("DESTROY"), or a correction mark; the hint counter too, which a restart resets.
    /// An animation with no object to tell by is the level's, as before.
    /// </summary>
    private bool IsLevelMotion(object? target)
    {
        var go = target switch
        {
            Component c => c.GameObject,
            GameObject o => o,
            _ => null,
        };
        if (go == null) return true;
        if (go == HintCounter.GameObject) return true;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var o = t.GameObject;
            if (o == MID || o.Tag == "DESTROY" || o.Name is "Tick(Clone)" or "Cross(Clone)") return true;
        }
        return false;
    }

    public void NextLevel()
    {
        if (!World.Resources.Exists($"{LevelFolder}/{CurrentlyActiveLevel + 1}"))
        {
            World.Log.Info("Yeni bölüm yok");
            // The last level is no dead end: the promotion says more are coming, and closing it uncovers
            // the level menu, where every level can be played again.
            ShowPromotionPanel();
            return;
        }
        World.Tweens.KillAll(complete: true);
        CurrentLevelManager()?.DestrolLevel();
        LoadLevel(CurrentlyActiveLevel + 1);
        once = true;
    }

    public void ResetGame()
    {
        UserLastLevel = 1;
        World.Prefs.SetInt("UserLastLevel", 1);
        CurrentLevelManager()?.DestrolLevel();
        LoadLevel(1);
    }

    // ---- correction marks ------------------------------------------------------------------

    public void ShowCorrectionAlert(GameObject Target, bool isCorrect)
    {
        var sd = Target.Transform.SizeDelta;
        float s = MathF.Min(sd.X, sd.Y);
        if (isCorrect)
        {
            if (Tick == null) return;
            var mark = World.Instantiate(Tick, Target.Transform);
            mark.Transform.SizeDelta = new Vector2(s, s);
            mark.Transform.ScaleTo(new Vector3(1, 1, mark.Transform.LocalScale.Z), 0.6f).SetEase(Ease.OutQuint);
            if (isSoundOn && RightSound != null) mark.GetComponent<AudioSource>()?.PlayOneShot(RightSound);
        }
        else
        {
            if (Cross == null) return;
            var old = World.FindWithTag("Cross");
            if (old != null) World.Destroy(old);
            var mark = World.Instantiate(Cross, Target.Transform);
            mark.Transform.SizeDelta = new Vector2(s, s);
            if (isSoundOn && WrongSound != null) mark.GetComponent<AudioSource>()?.PlayOneShot(WrongSound);
            mark.Transform.ScaleTo(new Vector3(1, 1, mark.Transform.LocalScale.Z), 0.6f).SetEase(Ease.OutQuint)
                .SetLoops(2, LoopType.Yoyo)
                .OnComplete(() => World.Destroy(mark, 1.2f));
        }
    }

    // ---- sound -----------------------------------------------------------------------

    public void PlaySoundEffect(AudioClip? sound)
    {
        if (!isSoundOn || sound == null) return;
        World.Audio.PlayClipAtPoint(sound, Vector3.Zero);
    }

    public void DynamicSoundControlForALevel(AudioSource levelAudioSource)
    {
        if (isSoundOn) levelAudioSource.UnPause(); else levelAudioSource.Pause();
    }

    // ---- geometry ----------------------------------------------------------------------

    public bool IsObjectInTheArea(GameObject obj, GameObject area)
    {
        var a = obj.Transform.Position;
        var b = area.Transform.Position;
        var sa = obj.Transform.SizeDelta;
        var sb = area.Transform.SizeDelta;
        return MathF.Abs(a.X - b.X) < (sb.X + sa.X) * 0.5f && MathF.Abs(a.Y - b.Y) < (sb.Y + sa.Y) * 0.5f;
    }

    public bool IsObjectOutOfScreen(GameObject obj)
    {
        var p = obj.Transform.Position;
        return p.X >= World.Screen.Width || p.X < 0 || p.Y >= World.Screen.Height || p.Y < 0;
    }

    public void SnapObjectToTarget(GameObject obj, GameObject target)
    {
        if (IsObjectInTheArea(obj, target)) obj.Transform.Position = target.Transform.Position;
    }

    // ---- counters and settings ------------------------------------------------------------

    public int GetCurrentLevel() => CurrentlyActiveLevel;
    public int GetUserLastLevel() => UserLastLevel;
    public void SetUserLastLevel(int lastLevel) => UserLastLevel = lastLevel;

    public void GetUserSettings()
    {
        isMusicOn = World.Prefs.GetInt("PlayerMusic", 1) == 1;
        isSoundOn = World.Prefs.GetInt("PlayerSound", 1) == 1;
        isVibrationOn = World.Prefs.GetInt("PlayerVibration", 1) == 1;
    }

    public void UpdateHintCounter()
    {
        HintCount = Math.Max(0, HintCount);
        if (_hintFromStore) World.Prefs.SetInt("UserTotalHint", HintCount);
        var text = HintCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        HintCounter.Text = text;
        StoreHintCounter.Text = text;
        SuccessHintCounter.Text = text;
    }

    public void UpdateSkipCounter()
    {
        SkipCount = Math.Max(0, SkipCount);
        if (_skipFromStore) World.Prefs.SetInt("UserTotalSkip", SkipCount);
        SkipCounter.Text = SkipCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ClosePanel(GameObject Panel)
    {
        PlaySoundEffect(Tic);
        BLUR.SetActive(false);
        Panel.Transform.ScaleTo(Vector3.Zero, 0.3f).SetEase(Ease.InBack);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
