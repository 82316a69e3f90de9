using Quirvel.Engine;

namespace Quirvel;

/// <summary>The shoot button scores only while the swinging arrow touches the green shooting area.</summary>
public sealed class Level114 : ShooterArrowShot
{
    public Animator ballParent = null!;
    public GameObject correctShootArea = null!;

    protected override Animator BallAnimator => ballParent;

    protected override bool Scores(GameObject touched) => touched == correctShootArea;
}
