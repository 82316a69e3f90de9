namespace Quirvel.Engine;

/// <summary>What a world is made with; tests and the window fill what they need.</summary>
public sealed class WorldOptions
{
    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;
    public int StepsPerSecond { get; init; } = 300;
    public int Seed { get; init; } = 12345;
    public IRandomSource? Random { get; init; }
    public WallClock? Clock { get; init; }
    public Log? Log { get; init; }
    public IPreferenceStore? Prefs { get; init; }
    public ILinkOpener? Links { get; init; }
    public IAudioBackend? Audio { get; init; }
    /// <summary>The desktop build stands in for the phone, so it reports Android unless told otherwise.</summary>
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;
    public SystemLanguage Language { get; init; } = SystemLanguage.English;
    /// <summary>See <see cref="World.ContainFaults"/>: on in the game, off in tests.</summary>
    public bool ContainFaults { get; init; }
}

public enum RuntimePlatform { Android, IPhone, Desktop }
