using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>The start-up scene's loader: the splash shows for 2 s, then the game scene opens.</summary>
public sealed class LevelLoader : Behaviour
{
    protected override void OnStart() => StartSequence(NextScene());

    private IEnumerator NextScene()
    {
        yield return Wait.Seconds(2f);
        World.LoadScene(GameScenes.Game);
    }
}
