using Quirvel.Engine;

namespace Quirvel;

/// <summary>A shake of the phone shakes an apple out of the tree onto the cow's head, and the cow has an idea.</summary>
public sealed class Level60 : LevelScript
{
    public AudioClip? cowSound;
    public GameObject Apple = null!, Cow1 = null!, Cow2 = null!;
    public Transform AppleTarget = null!, content = null!;

    private bool hasFallen;

    protected override void OnCreate() => OptimizeRatiosForThisLevel();

    public void OptimizeRatiosForThisLevel()
    {
        float r = ScreenRatio;
        if (r < 1.5f) ScaledTo(content, 0.8f);
        else if (r > 2) ScaledTo(content, 1);
        else ScaledTo(content, 0.9f);
    }

    public void AppleFall()
    {
        // One apple falls once; the finish must not come twice.
        if (hasFallen) return;
        hasFallen = true;
        Hub.PlaySoundEffect(cowSound);
        Apple.SetActive(true);
        Apple.Transform.MoveTo(AppleTarget.Position, 0.5f).OnComplete(() =>
        {
            Cow1.SetActive(false);
            Cow2.SetActive(true);
            Finish();
        });
    }
}
