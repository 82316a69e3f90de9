/*
 * Runs iterator routines across frames. Start runs a routine at once up to its first wait; later
 * Resume passes ask IsDone whether that wait is over and, if so, let Advance run on to the next
 * one. Stopping only clears a flag: ended entries stay in the shared list until Compact runs after
 * the walk, so a routine may start or stop others in the middle of a pass.
 */
using System.Collections;

namespace Quirvel.Engine;

/// <summary>Steps every running sequence once per frame, in start order.</summary>
public sealed class SequenceScheduler
{
    internal enum Phase { Frame, EndOfFrame }

    private readonly World _world;
    private readonly List<Sequence> _running = new();
    private bool _needsCompact;

    internal SequenceScheduler(World world) => _world = world;

    public int Count => _running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var seq = new Sequence(owner);
        if (!owner.IsActiveAndEnabled)
        {
            _world.Log.Warning($"Sequence not started: {owner} is inactive or disabled.");
            seq.IsRunning = false;
            return seq;
        }
        seq._stack.Push(routine);
        (owner._sequences ??= new List<Sequence>()).Add(seq);
        _running.Add(seq);
        Advance(seq);
        return seq;
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner._sequences == null) return;
        foreach (var s in owner._sequences) s.IsRunning = false;
        owner._sequences.Clear();
        _needsCompact = true;
    }

    internal void Resume(Phase phase)
    {
        // The count is taken up front: a sequence started during this pass lands past n, having
        // already run its first step in Start.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var seq = _running[i];
            if (!seq.IsRunning) { _needsCompact = true; continue; }
            bool endOfFrame = seq._waitingFor is WaitEndOfFrame;
            // End-of-frame waits skip the frame check below, so one asked for in frame 10 can end
            // in that frame's EndOfFrame pass, while a null yielded there resumes in frame 11 at
            // the earliest.
            if (endOfFrame != (phase == Phase.EndOfFrame)) continue;
            if (!endOfFrame && seq._yieldFrame >= _world.Time.FrameCount) continue;
            if (!IsDone(seq)) continue;
            Advance(seq);
        }
        if (_needsCompact) Compact();
    }

    private bool IsDone(Sequence seq) => seq._waitingFor switch
    {
        null => true,
        WaitInstruction w => w.Done(_world, seq),
        Sequence other => !other.IsRunning,
        _ => true,
    };

    private void Advance(Sequence seq)
    {
        while (seq.IsRunning)
        {
            if (seq._stack.Count == 0) { Finish(seq); return; }
            var top = seq._stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (_world.ContainFaults)
            {
                // Only the routine that threw ends; its behaviour keeps its other work.
                Finish(seq);
                _world.Fault((object)seq.Owner, "A sequence", e);
                return;
            }
            // The routine may have stopped its own sequence during MoveNext; whatever it yielded
            // is then dropped.
            if (!seq.IsRunning) return;
            if (!moved) { seq._stack.Pop(); continue; }

            var y = top.Current;
            seq._yieldFrame = _world.Time.FrameCount;
            // A wait in seconds counts from the moment it was asked for.
            if (y is WaitSeconds ws) seq.WaitStarted = ws._real ? _world.Time.UnscaledTime : _world.Time.Time;
            // A nested routine starts within this same step, and its caller goes on as soon as it
            // ends, so nesting alone costs no frame.
            if (y is IEnumerator nested) { seq._stack.Push(nested); continue; }
            seq._waitingFor = y;
            // A wait that is already over still yields the frame, as a phone does.
            return;
        }
    }

    private void Finish(Sequence seq)
    {
        seq.IsRunning = false;
        seq.Owner._sequences?.Remove(seq);
        _needsCompact = true;
    }

    private void Compact()
    {
        _running.RemoveAll(static s => !s.IsRunning);
        _needsCompact = false;
    }
}
