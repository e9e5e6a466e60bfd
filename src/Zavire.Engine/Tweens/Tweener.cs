namespace Zavire.Engine;

/// <summary>A tween of one value from its value at start to an end value, through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private bool _hasFrom;

    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = endValue;
    }

    public T EndValue { get; private set; }

    public T StartValue => _start;

    /// <summary>Starts from <paramref name="from"/> instead of the value at start.</summary>
    public Tweener<T> From(T from)
    {
        _start = from;
        _hasFrom = true;
        return this;
    }

    public Tweener<T> ChangeEndValue(T end)
    {
        EndValue = end;
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom)
            _start = _getter();
    }

    protected override void Apply(float progress) => _setter(_lerp(_start, EndValue, progress));
}
