/*
 * Runs level 133 by polling: each frame OnUpdate copies the boy's current contact into other, and
 * LoveClick later checks that field to decide whether a tap wins. The boy's sprite doubles as the
 * memory of the last frame, so happy and nonHappy must be different sprites. A change to happy
 * starts the hearts popping up, and losing contact hides them.
 */
using System.Collections;
using System.Numerics;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>A boy and a heart: while they touch he is smitten and hearts pop up; a tap on the heart then wins.</summary>
public sealed class Level133 : LevelScript
{
    public const float HeartPopSeconds = 0.125f, HeartGapSeconds = 0.05f;

    public Image boy = null!;
    public GameObject love = null!;
    public GameObject tickArea = null!;
    public Sprite happy = null!, nonHappy = null!;
    public Transform allHearths = null!;
    public Transform content = null!, boyRect = null!;
    public GameObject? other;

    private CollidableObject boyContact = null!;

    protected override void OnCreate()
    {
        // A ratio of exactly 2 still takes the middle branch; 16:9, about 1.78, does too.
        float r = ScreenRatio;
        if (r < 1.5f)
        {
            ScaledTo(content, 0.8f);
            RaisedBy(boyRect, 210);
            RaisedBy(content, 150);
        }
        else if (r <= 2f)
        {
            ScaledTo(content, 0.9f);
            RaisedBy(boyRect, 75);
            RaisedBy(content, 150);
        }
        else
        {
            ScaledTo(content, 1);
            RaisedBy(boyRect, 75);
            RaisedBy(content, 0);
        }
    }

    protected override void OnStart()
    {
        boyContact = boy.GetComponent<CollidableObject>()
            ?? throw new InvalidOperationException("Level 133's boy needs a CollidableObject; add one in the template.");
        boy.Sprite = nonHappy;
    }

    protected override void OnUpdate()
    {
        other = boyContact.CollidedObject;
        if (other == love)
        {
            // The sprite is tested before it is overwritten, so the animation starts on the first
            // frame of a touch and not on those that follow.
            if (boy.Sprite == nonHappy) StartSequence(HearthsAppearAnim());
            boy.Sprite = happy;
            return;
        }
        if (boy.Sprite == happy) HearthsDissappear();
        // Parting does not stop HearthsAppearAnim, which may go on popping hearts; this check
        // hides such latecomers on the frames after.
        if (IsAnyHearthShowing()) HearthsDissappear();
        boy.Sprite = nonHappy;
    }

    /// <summary>
    /// The gap is shorter than a pop, so pops overlap: six hearts start over about 0.25 seconds and
    /// the last is full size near 0.375.
    /// </summary>
    private IEnumerator HearthsAppearAnim()
    {
        for (int i = 0; i < allHearths.ChildCount; i++)
        {
            var heart = allHearths.GetChild(i);
            heart.KillTweens();
            heart.LocalScale = Vector3.Zero;
            heart.ScaleTo(Vector3.One, HeartPopSeconds).SetEase(Ease.OutBack);
            yield return Wait.Seconds(HeartGapSeconds);
        }
    }

    public void HearthsDissappear()
    {
        for (int i = 0; i < allHearths.ChildCount; i++)
        {
            var heart = allHearths.GetChild(i);
            // A pop still running would scale the heart up again after the reset to zero.
            heart.KillTweens();
            heart.LocalScale = Vector3.Zero;
        }
    }

    public bool IsAnyHearthShowing()
    {
        for (int i = 0; i < allHearths.ChildCount; i++)
            if (allHearths.GetChild(i).LocalScale.X > 0) return true;
        return false;
    }

    public void LoveClick()
    {
        if (other != love) return;
        TickAndFinish(tickArea);
        // With the heart no longer clickable, a second tap cannot finish the level again.
        love.GetComponent<ClickableObject>()!.isClickable = false;
    }
}
