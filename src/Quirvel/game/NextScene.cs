using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The other start-up loader, with the same effect as <see cref="LevelLoader"/>.</summary>
public sealed class NextScene : Behaviour
{
    protected override void OnStart() => StartSequence(SplashKapat());

    private IEnumerator SplashKapat()
    {
        yield return Wait.Seconds(2f);
        World.LoadScene(GameScenes.Game);
    }
}
