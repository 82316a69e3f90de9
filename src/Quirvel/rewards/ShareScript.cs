using System.Collections;
using Quirvel.Engine;

namespace Quirvel;

/// <summary>Recommends the game: the share sheet with a line that names it and links to its store page.</summary>
public sealed class ShareScript : Behaviour
{
    public const string Subject = "Quirvel!";

    public void OnAndroidShare() => StartSequence(Share());

    /// <summary>The same sheet as <see cref="OnAndroidShare"/>: nothing is captured or attached.</summary>
    public void OnAndroidTakeSSAndShare() => StartSequence(Share());

    private IEnumerator Share()
    {
        yield return Wait.EndOfFrame;
        var config = World.GetService<GameConfig>() ?? new GameConfig();
        switch (World.Platform)
        {
            case RuntimePlatform.IPhone:
                Sheet.Show(Subject, "Quirvel!  " + config.StorePageIos);
                break;
            case RuntimePlatform.Android:
                Sheet.Show(Subject, "Quirvel! " + config.StorePrefixAndroid + GameController.ApplicationIdentifier);
                break;
        }
    }

    private IShareSheet Sheet => World.GetService<IShareSheet>() ?? throw new InvalidOperationException(
        "ShareScript needs an IShareSheet service; QuirvelGame.Install registers one.");
}
