namespace Quirvel.Engine;

/// <summary>Easing curves; Back overshoots by 1.70158. The default of every animation is OutQuad.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
    InElastic, OutElastic, InOutElastic,
}

public enum LoopType { Restart, Yoyo, Incremental }

public enum RotateMode
{
    /// <summary>The shortest way to the target angle.</summary>
    Fast,
    /// <summary>The whole way, past 360° if the target says so.</summary>
    FastBeyond360,
}
