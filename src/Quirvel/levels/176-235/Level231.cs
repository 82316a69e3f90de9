using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// One penalty: the boot taken off the shooter and dropped on the keeper stuns him, and the shot goes in.
/// Without it the ball goes wide. The shot is taken once, and its end is judged by how it was taken.
/// </summary>
public sealed class Level231 : LevelScript
{
    public GameObject keeperDumb = null!;
    public GameObject keeperMoving = null!;
    public Animator keeperAnimator = null!;
    public Animator ballAnimator = null!;
    public GameObject shooterReady = null!;
    public GameObject shooterOnShot = null!;
    public GameObject tickArea = null!;
    public bool isKeeperDumb;

    // Set at the tap: the shot is on its way, and scores or not as it was when it was taken.
    private bool _shot;
    private bool _scores;
    private bool _judged;

    public void OnCramponBeginDrag(GameObject onShootCrampon) => onShootCrampon.SetActive(false);

    public void CramponOnPointerUp(CollidableObject crampon)
    {
        if (_shot || crampon.CollidedObject != keeperAnimator.GameObject) return;
        isKeeperDumb = true;
        keeperAnimator.Enabled = false;
        keeperDumb.SetActive(true);
        keeperMoving.SetActive(false);
        crampon.GameObject.SetActive(false);
    }

    public void ShooterOnClick()
    {
        if (_shot) return;
        _shot = true;
        _scores = isKeeperDumb;
        if (isKeeperDumb)
        {
            ballAnimator.SetTrigger("shooterBallGoal");
        }
        else
        {
            ballAnimator.SetTrigger("shooterBallMiss");
            keeperAnimator.SetTrigger("keeperRight");
        }
        shooterReady.SetActive(false);
        shooterOnShot.SetActive(true);
    }

    public void OnAfterShoot()
    {
        if (!_shot || _judged) return;
        _judged = true;
        if (_scores) Success(tickArea); else Fail(tickArea);
    }
}
