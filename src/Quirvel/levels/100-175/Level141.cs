using Quirvel.Engine;

namespace Quirvel;

/// <summary>The girl wants to be left alone: leave the game for at least 3 seconds and come back.</summary>
public sealed class Level141 : LevelScript
{
    public const int AwaySeconds = 3;
    public const string LastPlayKey = "PlayerLastPlay";

    public Image Girl = null!;
    public Sprite HappyGirl = null!;

    /// <summary>Wall-clock whole seconds when the game was last left; null until it is.</summary>
    public long? Seconds;

    private bool isFinished;

    // Only leaving stamps the time: on a return the platform may send its resume notice before the focus
    // notice, and a stamp taken then would make every return count as no time away. A desktop sends a focus
    // loss without a pause when the player switches windows, so that leaves too.
    protected override void OnPause(bool paused)
    {
        if (paused) Stamp();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus) { Stamp(); return; }
        if (isFinished || Seconds is not { } left || Now() - left < AwaySeconds) return;
        isFinished = true;
        Girl.Sprite = HappyGirl;
        TickAndFinish(Girl.GameObject);
        World.Prefs.DeleteKey(LastPlayKey);
    }

    private void Stamp() => Seconds = Now();

    private long Now() => World.Clock.Now.Ticks / TimeSpan.TicksPerSecond;
}
