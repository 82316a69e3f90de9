using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// The kangaroo jump: the jump button sends the kangaroo up to a height in 0.7 s and lets it bounce back down to
/// the ground in 0.7 s more. It can clear the building only once the player has changed the scene. A level
/// derives from it, says which height a jump reaches (<see cref="ChooseTarget"/>), whether the button is locked
/// while it flies (<see cref="LocksButton"/>) and whether a landing wins (<see cref="WinsOnLanding"/>); the win is
/// the tick on the kangaroo and one finish. Build the scene with <see cref="KangarooScene"/>.
/// </summary>
public abstract class KangarooJump : LevelScript
{
    public const float JumpSeconds = 0.7f;

    public AudioClip? jumpSound;
    public Transform Kangaroo = null!, InitTarget = null!, Target1 = null!;
    public Button JumpButton = null!;

    /// <summary>Set before the first frame; the first winning landing clears it.</summary>
    public bool once;

    protected override void OnStart() => once = true;

    protected abstract Transform ChooseTarget();

    protected abstract bool LocksButton { get; }

    /// <param name="target">The height this jump went to.</param>
    protected abstract bool WinsOnLanding(Transform target);

    public void Jump()
    {
        Hub.PlaySoundEffect(jumpSound);
        var target = ChooseTarget();
        if (LocksButton) JumpButton.Enabled = false;
        Kangaroo.MoveYTo(target.Position.Y, JumpSeconds).SetEase(Ease.InBack);
        Kangaroo.MoveYTo(InitTarget.Position.Y, JumpSeconds).SetDelay(JumpSeconds).SetEase(Ease.OutBounce)
            .OnComplete(() => Landed(target));
    }

    private void Landed(Transform target)
    {
        JumpButton.Enabled = true;
        if (!once || !WinsOnLanding(target)) return;
        Hub.ShowCorrectionAlert(Kangaroo.GameObject, true);
        Finish();
        once = false;
    }
}
