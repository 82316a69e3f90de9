/*
 * Moves level 134 through a chain of flags: both clouds shaken, rain, worm attached, fish caught,
 * level finished. OnUpdate starts the rain, while AttachWorm, CatchFish and FinishLevel run when
 * the worm or the rod is let go. Each step checks what it needs, so a drop made too early changes
 * nothing and can be tried again.
 */
using Quirvel.Engine;

namespace Quirvel;

/// <summary>
/// Shake both clouds and it rains; a worm comes out from under the tree, goes onto the rod, and the baited hook
/// catches the fish.
/// </summary>
public sealed class Level134 : LevelScript
{
    public const float GreySeconds = 0.3f, CrawlDelay = 2f, CrawlSeconds = 0.3f;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public CollidableObject Worm = null!, Hook = null!;
    public GameObject RodArea = null!, FishArea = null!;
    public Image Cloud1 = null!, Cloud2 = null!;
    public GameObject Rain = null!;
    public Image Rod = null!;
    public Sprite WormedRod = null!, FishedRod = null!;
    public Transform WormTarget = null!;
    public Transform content = null!;
    public bool isRained, isAttached, isCatched, C1Shake, C2Shake;

    private bool isFinished;

    protected override void OnCreate()
    {
        float r = ScreenRatio;
        if (r < 1.5f)
        {
            ScaledTo(content, 0.8f);
            RaisedBy(content, 0);
        }
        else RaisedBy(content, r <= 2f ? 75 : 60);
    }

    protected override void OnUpdate()
    {
        if (C1Shake && C2Shake && !isRained)
        {
            isRained = true;
            MakeItRain();
        }
    }

    public void ShakeCloud(Image Cloud)
    {
        if (Cloud == Cloud1) C1Shake = true;
        else if (Cloud == Cloud2) C2Shake = true;
    }

    /// <summary>
    /// Setting isRained here as well keeps OnUpdate from starting a second rain if this is called
    /// directly.
    /// </summary>
    public void MakeItRain()
    {
        isRained = true;
        Worm.GetComponent<Image>()!.Enabled = true;
        Cloud1.ColorTo(Grey, GreySeconds);
        // The worm's box is switched on only after the greying, at 0.3 seconds, so it cannot touch
        // RodArea before then.
        Cloud2.ColorTo(Grey, GreySeconds).OnComplete(() =>
        {
            Rain.SetActive(true);
            if (Worm.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        });
        // The crawl runs from 2 to 2.3 seconds after the call, so the rain shows for about 2
        // seconds in all.
        Worm.Transform.MoveTo(WormTarget.Position, CrawlSeconds).SetDelay(CrawlDelay).OnComplete(() => Rain.SetActive(false));
    }

    public void AttachWorm()
    {
        if (Worm.CollidedObject != RodArea) return;
        isAttached = true;
        Worm.GameObject.SetActive(false);
        Rod.Sprite = WormedRod;
    }

    public void CatchFish()
    {
        if (isCatched || !isAttached || Hook.CollidedObject != FishArea) return;
        isCatched = true;
        Rod.Sprite = FishedRod;
    }

    /// <summary>
    /// Runs on the same release as CatchFish, so the catch itself wins; isFinished makes later
    /// releases do nothing.
    /// </summary>
    public void FinishLevel()
    {
        if (!isCatched || isFinished) return;
        isFinished = true;
        TickAndFinish(Rod.GameObject);
    }
}
