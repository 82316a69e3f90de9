namespace Quirvel.Engine;

/// <summary>
/// Animations and callbacks on one timeline. Its parts belong to it: they no longer run on their own and
/// are controlled through the sequence. A part captures its start value when the playhead first reaches
/// it, and a looping sequence replays every part from those values. A callback fires each time the playhead
/// passes its moment. The parts follow the sequence's clock (game or real time), and unlike a single
/// animation, a sequence's time is linear unless an ease is set. Set a part's delay, loops and ease before adding it.
/// </summary>
public sealed class TweenSequence : Tween
{
    // A class: a list of a struct of ours is compiled on first use, in the frame that builds the first sequence.
    private sealed class Item
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Item> _items = new();
    private float _lastAt;
    private bool _sorted;
    private double _head = -1; // before the start of the loop
    private int _cycle;

    internal TweenSequence() => Ease = Ease.Linear;

    public TweenSequence Append(Tween tween)
    {
        Adopt(tween);
        AddPart(Duration, tween);
        return this;
    }

    /// <summary>Starts with the part added last (animation, callback or interval).</summary>
    public TweenSequence Join(Tween tween)
    {
        Adopt(tween);
        AddPart(_lastAt, tween);
        return this;
    }

    public TweenSequence Insert(float atTime, Tween tween)
    {
        Adopt(tween);
        AddPart(Math.Max(0f, atTime), tween);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        _lastAt = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public TweenSequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        foreach (var item in _items) item.At += seconds;
        _lastAt += seconds;
        Duration += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public TweenSequence InsertCallback(float atTime, Action callback)
    {
        RequireUnstarted();
        atTime = Math.Max(0f, atTime);
        _items.Add(new Item { At = atTime, Callback = callback });
        _lastAt = atTime;
        Duration = Math.Max(Duration, atTime);
        _sorted = false;
        return this;
    }

    private void AddPart(float at, Tween tween)
    {
        _items.Add(new Item { At = at, Tween = tween });
        _lastAt = at;
        Duration = Math.Max(Duration, (float)(at + tween.SpanInSequence));
        _sorted = false;
    }

    private void Adopt(Tween tween)
    {
        RequireUnstarted();
        if (tween == this || tween.Owner != null)
            throw new InvalidOperationException("An animation can be part of one sequence only, once.");
        if (tween._started)
            throw new InvalidOperationException("Add an animation to a sequence in the frame it is made, before it starts.");
        if (tween.Loops < 0)
            throw new InvalidOperationException("An endless loop cannot be part of a sequence: loop the sequence instead.");
        tween.Owner = this;
        Manager.Adopted();
    }

    private void RequireUnstarted()
    {
        if (_started) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    // ---- playing ---------------------------------------------------------------------------

    internal override void Render(float p, int cycle)
    {
        if (!_sorted) SortByTime();
        double to = Eased(p) * (double)Duration;
        if (cycle != _cycle)
        {
            // Finish the loop in progress at its turning point first.
            bool yoyo = LoopType == LoopType.Yoyo;
            Move(yoyo && (_cycle & 1) == 1 ? 0 : Duration);
            if (!yoyo) RewindParts();
            _cycle = cycle;
        }
        Move(to);
    }

    internal override void Rewind()
    {
        RewindParts();
        _cycle = 0;
    }

    private void Move(double to)
    {
        double from = _head;
        _head = to;
        if (to >= from)
        {
            for (int i = 0; i < _items.Count; i++) Visit(_items[i], from, to, forward: true);
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--) Visit(_items[i], from, to, forward: false);
        }
    }

    private void Visit(Item item, double from, double to, bool forward)
    {
        if (item.Tween is { } t)
        {
            if (t.IsActive && !t.IsTargetGone) t.Goto(to - item.At);
            return;
        }
        bool passed = forward ? from < item.At && item.At <= to : to <= item.At && item.At < from;
        if (passed) Manager.Callback(item.Callback!);
    }

    private void RewindParts()
    {
        // Last part first, so the earliest part's start value is the one left standing.
        for (int i = _items.Count - 1; i >= 0; i--)
            if (_items[i].Tween is { IsActive: true } t && !t.IsTargetGone) t.Goto(-1);
        _head = -1;
    }

    private void SortByTime()
    {
        // Stable, so parts at one moment keep the order they were added in.
        for (int i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && _items[j].At > item.At) { _items[j + 1] = _items[j]; j--; }
            _items[j + 1] = item;
        }
        _sorted = true;
    }
}
