namespace Quirvel.Engine;

/// <summary>Any value reached through a getter and a setter (audio volume, a field of a game object).</summary>
internal sealed class DelegateTween<T, TLerp> : Tween where T : struct where TLerp : struct, ILerp<T>
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _to;
    private T _from;

    public DelegateTween(Func<T> get, Action<T> set, T to)
    {
        _get = get;
        _set = set;
        _to = to;
    }

    internal override void Capture() => _from = _get();

    internal override void Render(float p, int cycle) => _set(TLerp.Lerp(_from, _to, Progress(p, cycle)));
}
