/*
 * Defines the waits a sequence can yield, handed out by Wait and polled by SequenceScheduler
 * through Done. The start time of a timed wait is kept on the sequence, not here, so one instance
 * can serve several sequences. Except for end-of-frame waits, Done is not asked before the frame
 * after the yield, so even a zero-second wait or a condition that already holds costs a frame.
 */
namespace Quirvel.Engine;

/// <summary>What a sequence can wait for. <c>yield return null</c> waits one frame.</summary>
public abstract class WaitInstruction
{
    internal abstract bool Done(World world, Sequence seq);
}

public static class Wait
{
    /// <summary>Game seconds (scaled time).</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);

    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);

    public static WaitInstruction Until(Func<bool> condition) => new WaitUntil(condition, expect: true);

    public static WaitInstruction While(Func<bool> condition) => new WaitUntil(condition, expect: false);

    /// <summary>After this frame has been drawn, before destroys.</summary>
    public static readonly WaitInstruction EndOfFrame = new WaitEndOfFrame();

    public static readonly WaitInstruction Frame = new WaitFrame();
}

internal sealed class WaitSeconds : WaitInstruction
{
    private readonly float _seconds;
    internal readonly bool _real;

    public WaitSeconds(float seconds, bool realTime) { _seconds = seconds; _real = realTime; }

    internal override bool Done(World world, Sequence seq)
    {
        var now = _real ? world.Time.UnscaledTime : world.Time.Time;
        // The margin absorbs rounding in the summed time: a 0.5 second wait begun at 2.0 ends at
        // the first check at 2.5 or a hair under.
        return now - seq.WaitStarted + 1e-9 >= _seconds;
    }
}

internal sealed class WaitUntil : WaitInstruction
{
    private readonly Func<bool> _condition;
    private readonly bool _expect;
    public WaitUntil(Func<bool> condition, bool expect) { _condition = condition; _expect = expect; }
    internal override bool Done(World world, Sequence seq) => _condition() == _expect;
}

internal sealed class WaitEndOfFrame : WaitInstruction
{
    /// <summary>
    /// Resume does the actual waiting, by checking this type only in its EndOfFrame phase.
    /// </summary>
    internal override bool Done(World world, Sequence seq) => true;
}

internal sealed class WaitFrame : WaitInstruction
{
    internal override bool Done(World world, Sequence seq) => true;
}
