/*
 * Turns rubs of the match into a three-stage fire, using the images' own alpha as the progress
 * counter. OnUpdate polls whether the match touches the word, and each rub reported to
 * IncreaseImageAlpha counts only while that flag is set. Smoke fills first, then the small flame,
 * then the big one, whose filling wins the level.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Rubbed on the word for "light", the match smokes, catches fire, and burns up high.</summary>
public sealed class Level107 : LevelScript
{
    public const float AlphaStep = 0.05f;

    public Image Smoke = null!, fire = null!, fireSecond = null!;
    public GameObject match = null!;
    public GameObject? EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT;
    public bool isMatchInWord, isLevelFinished;
    public GameObject? tickArea;

    private CollidableObject? contact;

    protected override void OnStart()
    {
        contact = match.GetComponent<CollidableObject>();
        ShowLanguageObject([EN, TR, ESP, DE, RU, POR, CN, FR, JP, AR, KR, IT]);
    }

    protected override void OnUpdate()
    {
        if (!isLevelFinished) isMatchInWord = contact != null && contact.CollidedObject != null;
    }

    public void IncreaseImageAlpha()
    {
        if (!isMatchInWord || isLevelFinished) return;
        Raise(Smoke);
        // Alpha has to climb past 1 to open the next stage, so a cap at 1 would stall the level.
        // From 0 in steps of 0.05 each stage takes about twenty rubs, some sixty in all.
        if (Smoke.Color.A > 1) Raise(fire);
        if (fire.Color.A > 1) Raise(fireSecond);
        if (fireSecond.Color.A <= 1) return;
        isLevelFinished = true;
        if (match.GetComponent<ShakableObject>() is { } rub) rub.isShakable = false;
        if (match.GetComponent<DraggableObject>() is { } drag) drag.isDraggable = false;
        tickArea = fireSecond.GameObject;
        TickAndFinish(tickArea);
    }

    private static void Raise(Image image) => image.Color = image.Color with { A = image.Color.A + AlphaStep };
}
