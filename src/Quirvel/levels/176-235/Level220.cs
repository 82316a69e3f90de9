/*
 * Runs a level won by dropping a word tile on the phone. Releasing a tile calls CheckTextPosition,
 * which does nothing unless the phone has a contact, and otherwise hides the tile and calls Mend.
 * Mend swaps the phones and starts the effects, and isLevelFinished lets that happen once and
 * keeps later taps on the broken phone from being crossed.
 */
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The phone is mended by the word "fix" itself, written in the player's language, dropped on it.</summary>
public sealed class Level220 : LevelScript
{
    public CollidableObject phone = null!;
    public Image brokenPhone = null!;
    public GameObject fixedPhone = null!;
    public Transform shiningEffect = null!;
    public Transform effectTwo = null!, effectTwoTarget = null!;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;
    private Vector3 defScale;
    private bool isLevelFinished;

    protected override void OnStart()
    {
        // Read before the zeroing, since Mend grows the shine to twice this scale.
        defScale = shiningEffect.LocalScale;
        shiningEffect.LocalScale = Vector3.Zero;
        ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);
    }

    public void CheckTextPosition(DraggableObject text)
    {
        if (phone.CollidedObject == null) return;
        text.GameObject.SetActive(false);
        Mend();
    }

    private void Mend()
    {
        if (isLevelFinished) return;
        isLevelFinished = true;
        fixedPhone.SetActive(true);
        brokenPhone.Enabled = false;
        effectTwo.LocalMoveTo(effectTwoTarget.LocalPosition, 1f);
        shiningEffect.RotateTo(shiningEffect.EulerAngles + new Vector3(0, 0, 360), 4f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        // Success waits for this tween, so the win comes two seconds after the drop, while the
        // four-second turn still runs.
        shiningEffect.ScaleTo(defScale * 2, 2f).SetEase(Ease.OutBack).OnComplete(() => Success(fixedPhone));
    }

    public void BrokenPhoneOnClick()
    {
        if (!isLevelFinished) Cross(brokenPhone.GameObject);
    }
}
